#shader "Engine/Error"

#pass Error
#cull off
#vertex
void main()
{
    gl_Position = clipPosition();
}
#fragment
void main()
{
    outColor = vec4(1.0, 0.0, 1.0, 1.0);
}
