#shader "Realm/Marking"
// Lies on the realm's ground or on its water: the grid, the roads and the borders' lines.
#queue Geometry+40
#blend alpha
#depth-write off
#cull off
#property _MainTex texture white
#property _Color color 1 1 1 1

// Where its alpha is 1 its colour takes the place of the vertices' and of _Color's, whose alpha still fades the mesh:
// the grid of claimable cells is drawn in a colour that no alliance has.
#property _Ink color 1 1 1 0

// At 1 the texture's mid-grey stands for the vertex colour, its white for white and its black for black.
#property _Painted float 0

uniform vec4 realmRelief;
varying vec2 uv;
varying vec4 tint;

#pass Marking
#vertex
void main()
{
    vec3 world = worldPosition();
    world.y = max(world.y, realmRelief.x * realmRelief.y);

    // Drawn nearer along the line of sight, since the ground bulges between this mesh's vertices.
    world += normalize(uCameraPosition.xyz - world) * 0.4;
    uv = aUV;
    tint = aColor * _Color;
    tint.rgb = mix(tint.rgb, _Ink.rgb, _Ink.a);
    gl_Position = uViewProjection * vec4(world, 1.0);
}
#fragment
void main()
{
    // At a fixed level of detail: u leaps back where a border closes, which would blur that spot.
    vec4 texel = textureLod(_MainTex, uv, 1.0);
    vec3 painted = mix(tint.rgb * min(texel.r * 2.0, 1.0), vec3(1.0), max(texel.r * 2.0 - 1.0, 0.0));
    outColor = vec4(mix(texel.rgb * tint.rgb, painted, _Painted), texel.a * tint.a);
}
