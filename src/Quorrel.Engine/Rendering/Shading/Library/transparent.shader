#shader "Unlit/Transparent"
#queue Transparent
#property _MainTex texture white
#property _Color color 1 1 1 1
#include "unlit-vertex"

#pass Surface
#blend alpha
#cull off
#depth-write off
#fragment
void main()
{
    outColor = texture(_MainTex, uv) * tint * _Color;
}
