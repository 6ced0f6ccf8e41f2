#shader "Battle/Path"
// Chevrons that march along a line whose u is the distance in world units.
#queue Transparent
#blend alpha
#cull off
#depth-write off
#property _MainTex texture white
#property _Color color 1 1 1 0
#include "unlit-vertex"

#pass Path
#fragment
void main()
{
    float aside = abs(uv.y - 0.5) * 2.0;
    float along = abs(fract(uv.x + aside * 0.3 - uTime * 1.2) - 0.5);
    outColor = vec4(_Color.rgb, _Color.a * 0.85 * smoothstep(0.16, 0.12, along) * smoothstep(1.0, 0.85, aside));
}
