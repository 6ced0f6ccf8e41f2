#shader "Realm/Castle"
// A lit model whose blue roofs take another colour.
#casts-shadows
#property _MainTex texture white
#property _Color color 1 1 1 1
#include "lit-vertex"

#pass Surface
#fragment
void main()
{
    float isRoof = step(0.2, tint.b - tint.r);
    outColor = vec4(mix(tint.rgb, _Color.rgb * tint.b * 1.1, isRoof) * surfaceLight(), 1.0);
}
