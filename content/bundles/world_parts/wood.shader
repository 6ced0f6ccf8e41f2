#shader "World/Wood"
// Trees and rocks. _MainTex is the season's recolouring; fading _Color shrinks them into the ground.
#casts-shadows
#property _MainTex texture clear
#property _Color color 1 1 1 1
#include "lighting"

varying vec3 ambient;
varying vec3 sun;
varying vec3 shadow;

#pass Wood
#vertex
void main()
{
    vec3 normal = worldNormal();
    vec3 world = (modelMatrix() * vec4(aPosition * _Color.a, 1.0)).xyz;
    float isLeaf = step(aColor.r * 1.1, aColor.g);
    world.x += isLeaf * aPosition.y * 0.025 * sin(uTime * 1.3 + world.x * 0.7 + world.z * 0.9);

    vec4 season = textureLod(_MainTex, vec2(mix(0.95, aUV.x + 0.03, isLeaf), clamp(normal.y, 0.05, 0.95)), 0.0);
    vec3 color = mix(aColor.rgb, season.rgb, season.a);
    ambient = color * ambientLight(normal);
    sun = color * sunLight(normal);
    shadow = shadowCoord(world, normal);
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    outColor = vec4(ambient + sun * sunVisibility(shadow), 1.0);
}
