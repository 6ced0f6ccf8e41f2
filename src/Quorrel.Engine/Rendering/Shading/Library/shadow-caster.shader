#shader "Engine/ShadowCaster"

#pass Depth
#vertex
void main()
{
    gl_Position = clipPosition();
}
#fragment
void main()
{
}
