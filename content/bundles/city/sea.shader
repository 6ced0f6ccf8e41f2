#shader "City/Sea"
#queue Geometry+10
#property _Shore texture white
#property _Waves texture grey
#property _Shallow color 0.5 0.9 0.85 1
#property _Middle color 0.2 0.65 0.8 1
#property _Deep color 0.1 0.4 0.7 1
#property _Side float 1
#include "lighting"

// The mesh is a square one unit wide, which its object stretches to _Side units of the layout.
varying vec2 place;
varying vec3 shadow;

#pass Surface
#vertex
void main()
{
    place = aPosition.xy * _Side;
    shadow = shadowCoord(worldPosition(), vec3(0.0, 1.0, 0.0));
    gl_Position = clipPosition();
}
#fragment
// What the shore picture covers, and the distance from the waterline that its white stands for.
const float ShoreSide = 64.0;
const float ShoreReach = 10.0;

void main()
{
    float shore = textureLod(_Shore, clamp(place / ShoreSide + 0.5, 0.01, 0.99), 0.0).r * ShoreReach;

    // Red holds the crests, green the swell. The second layer drifts across the first and is bent by it.
    vec2 first = texture(_Waves, place / 19.0 + uTime * vec2(0.011, 0.004)).rg;
    vec2 second = texture(_Waves, place.yx / 12.0 + first.g * 0.07 - uTime * vec2(0.009, 0.014)).rg;
    float swell = first.g + second.g - 1.0;

    float depth = shore + swell * min(shore, 3.0) * 0.6;
    vec3 color = mix(_Shallow.rgb, _Middle.rgb, smoothstep(0.0, 3.2, depth));
    color = mix(color, _Deep.rgb, smoothstep(2.2, ShoreReach, depth)) * (1.0 + swell * 0.1);

    // Lines of surf run up to the beach, torn by the swell.
    float surf = fract(shore * 0.9 + uTime * 0.22 + swell * 0.45);
    float foam = smoothstep(0.0, 0.04, surf) * smoothstep(0.3, 0.06, surf) * smoothstep(2.4, 0.3, shore + swell);
    foam += smoothstep(0.4, 0.1, shore + swell * 0.3);
    foam += second.r * smoothstep(0.35, 0.8, first.g) * mix(0.45, 0.17, shore / ShoreReach);
    foam += smoothstep(0.6, 0.85, first.r * second.r) * 0.5;

    outColor = vec4(mix(color, vec3(0.97, 1.0, 1.0), min(foam, 0.9)) * mix(0.76, 1.0, sunVisibility(shadow)), 1.0);
}
