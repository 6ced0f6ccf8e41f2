varying vec2 uv;
varying vec3 ray;

#vertex
void main()
{
    uv = aUV;
    ray = aNormal;
    gl_Position = vec4(aPosition.xy, 0.0, 1.0);
}
