#shader "World/Cliff"
#property _MainTex texture white
#property _GrassTex texture white
#property _DetailTex texture black
#property _Color color 1 1 1 1
#property _Foam float 0
#include "lighting"

uniform vec4 terrainUVOffset;
varying vec2 uv;
varying vec2 coverage;
varying vec4 rock;
varying vec3 ambient;
varying vec3 sun;
varying vec3 shadow;
varying float aboveWater;

#pass Cliff
#vertex
void main()
{
    vec3 world = worldPosition();
    vec3 normal = worldNormal();
    uv = world.xz * 0.2 + terrainUVOffset.xy;
    coverage = textureLod(_DetailTex, uv * 0.2, 0.0).rg;

    // The brink of a hollow belongs to the plain, which is every theme's second surface.
    coverage.r = max(coverage.r, step(world.y, 0.3));
    rock = vec4(aColor.rgb * mix(vec3(1.0), _Color.rgb, aColor.a), aColor.a);
    ambient = ambientLight(normal);
    sun = sunLight(normal);
    shadow = shadowCoord(world, normal);
    aboveWater = world.y + 0.31 - 0.02 * sin(uTime * 1.6 + world.x * 2.1 + world.z * 1.7);
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    vec3 land = mix(texture(_MainTex, uv).rgb, texture(_GrassTex, uv).rgb, coverage.r) * (0.86 + 0.28 * coverage.g);
    vec3 lit = mix(land, vec3(1.0), rock.a) * rock.rgb * (ambient + sun * sunVisibility(shadow));
    outColor = vec4(mix(lit, vec3(0.93, 0.98, 1.0), _Foam * smoothstep(0.075, 0.03, aboveWater)), 1.0);
}

// Both sides, since the level top that would shade the far side casts nothing.
#pass Shadow
#cull off
#vertex
void main()
{
    gl_Position = clipPosition();
}
#fragment
void main()
{
    outColor = vec4(1.0);
}
