varying vec2 uv;
varying vec4 tint;

#vertex
void main()
{
    uv = aUV * _MainTex_ST.xy + _MainTex_ST.zw;
    tint = aColor;
    gl_Position = clipPosition();
}
