#shader "Battle/Ground"
// After what stands on the ground, which then hides much of it before it is shaded.
#queue Geometry+10
#property _MainTex texture white
#property _NoiseTex texture grey
#property _Dull color 1 1 1 1
#property _Lush color 1 1 1 1
#property _Outskirts color 1 1 1 1
#include "lighting"

varying vec2 uv;
varying vec3 tone;
varying vec3 shadow;

#pass Ground
#vertex
const vec2 HalfMap = vec2(14.0, 7.5);

void main()
{
    // The ground darkens beyond the map, which draws the eye to the roads.
    vec3 world = worldPosition();
    float outward = smoothstep(0.75, 1.6, length((world.xz - HalfMap) / HalfMap));
    tone = mix(_Dull.rgb, _Lush.rgb, textureLod(_NoiseTex, world.xz * 0.028, 0.0).r);
    tone *= mix(vec3(1.0), _Outskirts.rgb, outward);
    uv = world.xz * 0.17;
    shadow = shadowCoord(world, vec3(0.0, 1.0, 0.0));
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    const vec3 up = vec3(0.0, 1.0, 0.0);
    vec3 light = ambientLight(up) + sunLight(up) * sunVisibility(shadow);
    outColor = vec4(texture(_MainTex, uv).rgb * tone * light, 1.0);
}
