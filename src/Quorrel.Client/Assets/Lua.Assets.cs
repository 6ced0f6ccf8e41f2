using Quorrel.Client.Assets;

namespace Quorrel.Client.Core.Services;

public static partial class Lua
{
    private static ResManager Resources =>
        ResManager.Instance ?? throw new InvalidOperationException("The resource manager has not started.");

    /// <summary>Instantiates an object template; null when there is none of that name.</summary>
    public static SceneObject? CreateGoFromRes(string name) => Resources.GetAsset<SceneObject>(name)?.Instantiate();

    /// <summary>
    /// As <see cref="CreateGoFromRes"/>, at a position in the world and with a quaternion's rotation.
    /// </summary>
    public static SceneObject? CreateGoFromRes2(
        string name, float x, float y, float z, float rotationX, float rotationY, float rotationZ, float rotationW)
    {
        var rotation = new Quaternion(rotationX, rotationY, rotationZ, rotationW);
        return Resources.GetAsset<SceneObject>(name)?.Instantiate(new Vector3(x, y, z), rotation);
    }

    /// <summary>
    /// Switches a unit's first skinned mesh to its side's dissolving shader, or back to the plain one.
    /// </summary>
    public static void ActiveMeshDissolve(SceneObject unit, bool active, bool isRed)
    {
        Material material = unit.GetInChildren<SkinnedMeshRenderer>()?.OwnMaterial
            ?? throw new ArgumentException($"{unit.Name} has no skinned mesh.");
        material.Shader = ResManager.GetShader((active, isRed) switch
        {
            (false, true) => "Custom/MeshSimple",
            (false, false) => "Custom/MeshSimple_Blue",
            (true, true) => "Custom/MeshSimple_Dissolve",
            (true, false) => "Custom/MeshSimpleBlue_Dissolve",
        });
        if (active)
        {
            // The one ramp serves both sides.
            material.SetTexture("_RampTex", Resources.GetTexture("tex_dissolveRampBlue.png"));
            material.SetTexture("_NoiseTex", Resources.GetTexture("tex_dissolveNoise.png"));
        }
    }
}
