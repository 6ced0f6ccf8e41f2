#shader "World/Marking"
// Lies right on the ground: the grid of buildable cells, and marked cells.
#queue Transparent
#blend alpha
#depth-write off
#offset -2 -2
#property _MainTex texture white
#property _Color color 1 1 1 1
#include "unlit-vertex"

#pass Marking
#fragment
void main()
{
    outColor = texture(_MainTex, uv) * _Color;
}
