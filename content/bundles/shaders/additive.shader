#shader "Sample/Additive"
#queue Transparent+10
#property _MainTex texture white
#property _Color color 1 1 1 1
#include "unlit-vertex"

#pass Surface
#blend additive
#cull off
#depth-write off
#fragment
void main()
{
    outColor = texture(_MainTex, uv) * tint * _Color;
}
