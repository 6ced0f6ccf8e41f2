#shader "Sample/Lit"
#casts-shadows
#property _Glow color 0 0 0 0
#property _MainTex texture white
#property _Color color 1 1 1 1
#include "lit-vertex"

#pass Surface
#fragment
void main()
{
    vec4 color = texture(_MainTex, uv) * tint * _Color;
    outColor = vec4(color.rgb * surfaceLight() + _Glow.rgb, 1.0);
}
