#shader "World/Land Overlay"
// The second ground, laid over the first with the vertex alpha.
#queue Geometry+11
#blend alpha
#offset -1 -1
#property _MainTex texture white
#property _GrassTex texture white
#property _DetailTex texture black
#include "lighting"

uniform vec4 terrainUVOffset;
varying vec2 uv;
varying vec3 coverage;
varying vec3 shadow;

#pass Land
#vertex
void main()
{
    vec3 world = worldPosition();
    uv = world.xz * 0.2 + terrainUVOffset.xy;
    coverage = vec3(textureLod(_DetailTex, uv * 0.2, 0.0).rg, aColor.a);
    shadow = shadowCoord(world, vec3(0.0, 1.0, 0.0));
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    const vec3 up = vec3(0.0, 1.0, 0.0);
    vec3 land = mix(texture(_MainTex, uv).rgb, texture(_GrassTex, uv).rgb, coverage.r) * (0.86 + 0.28 * coverage.g);
    outColor = vec4(land * (ambientLight(up) + sunLight(up) * sunVisibility(shadow)), coverage.b);
}
