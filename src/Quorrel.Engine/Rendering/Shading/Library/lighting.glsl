#ifndef LIGHTING_INCLUDED
#define LIGHTING_INCLUDED
uniform vec3 uLightDirection;
uniform vec3 uLightColor;
uniform vec3 uSkyColor;
uniform vec3 uGroundColor;
uniform mat4 uShadowMatrix;
uniform sampler2DShadow uShadowMap;

// Strength; a texel in world units; a texel in texture coordinates.
uniform vec3 uShadow;

// Where the view's corner lies in the map, which wraps around and repeats.
uniform vec2 uShadowShift;

vec3 ambientLight(vec3 normal)
{
    return mix(uGroundColor, uSkyColor, normal.y * 0.5 + 0.5);
}

vec3 sunLight(vec3 normal)
{
    return uLightColor * max(dot(normal, uLightDirection), 0.0);
}

// The point is lifted off its surface, which would otherwise shadow itself in stripes.
vec3 shadowCoord(vec3 position, vec3 normal)
{
    vec3 lifted = position + (normal * 1.5 + uLightDirection) * uShadow.y;
    return (uShadowMatrix * vec4(lifted, 1.0)).xyz;
}

// 1 in the sun, less in shadow. Shadows fade out toward the edge of the map.
float sunVisibility(vec3 coord)
{
    vec2 fromCentre = abs(coord.xy - 0.5);
    float strength = uShadow.x * clamp((0.5 - max(fromCentre.x, fromCentre.y)) * 50.0, 0.0, 1.0);
    return mix(1.0, textureLod(uShadowMap, vec3(coord.xy + uShadowShift, coord.z), 0.0), strength);
}
#endif
