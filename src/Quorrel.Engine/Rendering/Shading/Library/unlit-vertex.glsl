varying vec2 uv;
varying vec4 tint;

#vertex
void main()
{
    uv = aUV * _MainTex_Tiling.xy + _MainTex_Tiling.zw;
    tint = aColor;
    gl_Position = clipPosition();
}
