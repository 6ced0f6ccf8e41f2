#shader "Engine/SmoothEdges"
// Smooths the edges of a finished picture, for a device on which multisampling costs too much. Where the brightness
// around a pixel changes by more than a share of the brightest, the pixel is blended with its neighbours along the
// edge that runs through it: a step of a slanted edge then fades into the next, as multisampling would have it. Five
// plain reads, since a software driver spends most of such a pass on reading.
#property _MainTex texture black
#include "screen-vertex"

#pass Smooth
#fragment
// Of the brightest around; and the least change that counts at all.
const float EdgeThreshold = 0.125;
const float EdgeThresholdMin = 0.05;

float brightness(vec3 color)
{
    return dot(color, vec3(0.299, 0.587, 0.114));
}

void main()
{
    ivec2 place = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(_MainTex, 0) - 1;
    vec4 middle = texelFetch(_MainTex, place, 0);
    vec3 up = texelFetch(_MainTex, ivec2(place.x, min(place.y + 1, last.y)), 0).rgb;
    vec3 down = texelFetch(_MainTex, ivec2(place.x, max(place.y - 1, 0)), 0).rgb;
    vec3 right = texelFetch(_MainTex, ivec2(min(place.x + 1, last.x), place.y), 0).rgb;
    vec3 left = texelFetch(_MainTex, ivec2(max(place.x - 1, 0), place.y), 0).rgb;

    float lumaM = brightness(middle.rgb);
    vec4 around = vec4(brightness(up), brightness(down), brightness(right), brightness(left));
    float lumaMin = min(lumaM, min(min(around.x, around.y), min(around.z, around.w)));
    float lumaMax = max(lumaM, max(max(around.x, around.y), max(around.z, around.w)));
    float contrast = lumaMax - lumaMin;

    // An edge that runs along a row changes the brightness most between the pixels above and below.
    float acrossRows = abs(around.x + around.y - 2.0 * lumaM);
    float acrossColumns = abs(around.z + around.w - 2.0 * lumaM);
    vec3 along = acrossRows >= acrossColumns ? right + left : up + down;

    // The more the pixel stands out from its neighbours, the more it is a step of an edge rather than the edge.
    float standsOut = abs(dot(around, vec4(0.25)) - lumaM) / max(contrast, 1e-6);
    float blend = contrast < max(EdgeThresholdMin, lumaMax * EdgeThreshold) ? 0.0 : 0.25 + 0.25 * standsOut;
    outColor = vec4(mix(middle.rgb, along * 0.5, blend), middle.a);
}
