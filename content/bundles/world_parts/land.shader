#shader "World/Land"
// After what stands on the land: it costs much to shade, and the depth test spares what the trees and cliffs drawn
// before it hide. On a driver that draws with the processor that spares processor time, which starting on the land
// early, while they are being sent, does not.
#queue Geometry+10
#property _MainTex texture white
#property _GrassTex texture white
#property _DetailTex texture black
#include "lighting"

uniform vec4 terrainUVOffset;
varying vec2 uv;
varying vec2 coverage;
varying vec3 shadow;

#pass Land
#vertex
void main()
{
    // Laid by world position, so that the plain, whole cells, patches and cliff tops continue one another.
    vec3 world = worldPosition();
    uv = world.xz * 0.2 + terrainUVOffset.xy;
    coverage = textureLod(_DetailTex, uv * 0.2, 0.0).rg;
    shadow = shadowCoord(world, vec3(0.0, 1.0, 0.0));
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    const vec3 up = vec3(0.0, 1.0, 0.0);
    vec3 land = mix(texture(_MainTex, uv).rgb, texture(_GrassTex, uv).rgb, coverage.r) * (0.86 + 0.28 * coverage.g);
    outColor = vec4(land * (ambientLight(up) + sunLight(up) * sunVisibility(shadow)), 1.0);
}
