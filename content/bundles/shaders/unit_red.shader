#shader "Custom/MeshSimple"
#casts-shadows
#property _MainTex texture white
#property _Color color 1 1 1 1
#property _Side color 1.1 0.92 0.9 1
#include "lit-vertex"

#pass Surface
#fragment
void main()
{
    outColor = vec4((texture(_MainTex, uv) * tint * _Color * _Side).rgb * surfaceLight(), 1.0);
}
