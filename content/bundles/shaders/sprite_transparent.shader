#shader "Custom/SpriteTransparent"
#queue Transparent
#property _MainTex texture white
#include "unlit-vertex"

#pass Surface
#blend alpha
#cull off
#depth-write off
#fragment
void main()
{
    outColor = texture(_MainTex, uv) * tint;
}
