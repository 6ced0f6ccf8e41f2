#shader "Realm/Ground"
// One of the realm's three grounds, with its lakes and territories. The second and third lie over the first.
// _Ramp is the colour at each height; see tools/SampleArt/Realm for it and for the channels of _MainTex.
#queue Geometry-30
#blend alpha
#property _MainTex texture grey
#property _Ramp texture white
#property _Waves texture grey
#property _Glow color 0 0 0 0
#property _Overlaid float 0
#include "lighting"

// Set by the script: the alliances' colours, a pixel a cell; the water's height and the stretch of the relief.
uniform sampler2D realmOwners;
uniform vec4 realmRelief;

varying vec4 uv;        // of the grain, and of the waves
varying vec3 ground;    // the place on the ramp, how far noise moves it, and how much of this ground shows
varying vec4 owner;
varying vec3 sun;
varying vec3 shadow;

#pass Ground
#vertex
const float RAMP_HEIGHT = 1.25;
const float TERRITORY_GREY = 0.2;

void main()
{
    vec3 world = worldPosition();
    float height = aPosition.y;
    float dry = smoothstep(-0.02, 0.03, height - realmRelief.x);
    world.y = max(height, realmRelief.x) * realmRelief.y;

    // Hills are lit as if they were steeper than they are, as on a drawn map.
    vec3 normal = normalize(aNormal * vec3(10.0 * dry, 1.0, 10.0 * dry));
    float cloud = textureLod(_Waves, world.xz * 0.011 + fract(uTime * 0.003), 3.0).r;
    sun = sunLight(normal) * (0.62 + 0.38 * smoothstep(0.2, 0.5, cloud));

    float share = 0.3 * aColor.r / TERRITORY_GREY;
    owner = vec4((texelFetch(realmOwners, ivec2(world.xz), 0).rgb * 0.7 + 0.3) * share, share);
    uv = vec4(aUV * 0.4, aUV * 1.6 + fract(uTime * vec2(0.02, 0.013)));
    float fraying = 0.02 + 0.5 * max(height - 0.6, 0.0);
    ground = vec3(vec2(height, fraying) / RAMP_HEIGHT, mix(1.0, aColor.a, _Overlaid));
    shadow = shadowCoord(world, vec3(0.0, 1.0, 0.0));
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    vec3 grain = texture(_MainTex, uv.xy).rgb;
    vec4 tint = textureLod(_Ramp, vec2(ground.x + (grain.g - 0.5) * ground.y, 0.5), 0.0);
    float wave = textureLod(_Waves, uv.zw + grain.g * 0.12, 0.0).r;

    vec3 water = tint.rgb + 0.16 * smoothstep(0.07, 0.0, abs(wave - 0.62)) * grain.g;
    vec3 land = (tint.rgb * (1.0 - owner.a) + owner.rgb) * (0.7 + 0.6 * grain.r);
    vec3 color = mix(water, land, tint.a) * (uSkyColor + sun * sunVisibility(shadow));
    float cover = clamp((ground.z - 0.75 * grain.g) * 4.0, 0.0, 1.0);
    outColor = vec4(color + _Glow.rgb * grain.b, cover);
}
