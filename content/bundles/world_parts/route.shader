#shader "World/Route"
#queue Transparent+1
#blend alpha
#depth-write off
#cull off
#property _MainTex texture white
#property _XFactor float 5
#property _Speed float -8

varying vec2 uv;
varying vec4 tint;

#pass Route
#vertex
void main()
{
    // Drawn nearer than it is: between its few points a route cuts through the steps of a ramp.
    vec3 world = worldPosition();
    world += normalize(uCameraPosition - world) * 0.3;
    uv = vec2(aUV.x * _XFactor * _MainTex_Tiling.x + fract(uTime * _Speed * 0.2), aUV.y);
    tint = aColor;
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    outColor = texture(_MainTex, uv) * tint;
}
