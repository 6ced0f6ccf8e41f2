#shader "Engine/Copy"
#property _MainTex texture black
#include "screen-vertex"

#pass Copy
#fragment
void main()
{
    outColor = texture(_MainTex, uv);
}
