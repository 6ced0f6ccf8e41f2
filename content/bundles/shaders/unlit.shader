#shader "Sample/Unlit"
#property _MainTex texture white
#property _Color color 1 1 1 1
#include "unlit-vertex"

#pass Surface
#fragment
void main()
{
    outColor = vec4((texture(_MainTex, uv) * tint * _Color).rgb, 1.0);
}
