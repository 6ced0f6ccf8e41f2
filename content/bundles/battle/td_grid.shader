#shader "Battle/Grid"
#queue Transparent
#blend alpha
#depth-write off
#property _MainTex texture white
#property _Color color 1 1 1 1
#include "unlit-vertex"

#pass Grid
#fragment
void main()
{
    vec2 fromCentre = abs(fract(uv) - 0.5);
    outColor = vec4(_Color.rgb, _Color.a * smoothstep(0.45, 0.49, max(fromCentre.x, fromCentre.y)));
}
