using Quorrel.Client.Assets;
using Quorrel.Engine.Rendering.Effects;

namespace Quorrel.Client.UI.Effects;

/// <summary>Grades a camera's colours through a lookup texture, which the player's preferences choose.</summary>
public sealed class PostEffects_LUT : ImageEffect
{
    private const string ChoicePreference = "LUTEnable";
    private const string StrengthPreference = "LUT_TargetCoef";
    private const int LeastQualityLevel = 2;
    private const float FlashSeconds = 6;

    public Texture? LUT_Table;
    public Shader? LUTShader;

    /// <summary>Whether the preferences choose the texture; otherwise it is the one that was set.</summary>
    public bool bDynamic = true;

    /// <summary>How much of the graded colour is shown, from 0 to 1.</summary>
    public float coef = 1;

    /// <summary>What <see cref="coef"/> moves toward.</summary>
    public float m_coefEnd = 1;

    /// <summary>How far it moves in a second.</summary>
    public float coefSpeed = 0.5f;

    private LUT_Type? lastChoice;
    private float flashTimer;
    private FlashState flashState;

    /// <summary>The values of the preference "LUTEnable".</summary>
    public enum LUT_Type
    {
        LUT_Disable,
        LUT_BlackAndWhite,
        LUT_Evening,
        LUT_Boss,
        LUT_WarmContrast,
        LUT_FlashLight,
        LUT_Snow,
    }

    /// <summary>The stages of a flash.</summary>
    private enum FlashState
    {
        Rising,
        Holding,
        Fading,
    }

    private float CoefStep => Time.DeltaTime * coefSpeed;

    protected override void Start()
    {
        int choice = Preferences.GetInt(ChoicePreference);
        Log.Info($"PostEffects_LUT Start quality level:{Application.QualityLevel} LUTEnable:{choice}");
        if (Application.QualityLevel < LeastQualityLevel || choice == (int)LUT_Type.LUT_Disable)
        {
            Log.Info("PostEffects_LUT disable lut");
            Enabled = false;
        }
    }

    protected override Material? CheckResources()
    {
        Material? material = CheckSupport(LUTShader);
        if (bDynamic && (LUT_Type)Preferences.GetInt(ChoicePreference) is var choice && choice != lastChoice)
        {
            Choose(choice);
        }

        if (material is null || !LUT_Table.Exists())
        {
            return null;
        }

        if (lastChoice == LUT_Type.LUT_FlashLight)
        {
            Flash();
        }
        else
        {
            coef = coef < m_coefEnd ? coef + CoefStep : m_coefEnd;
        }

        material.SetTexture("_LUTTable", LUT_Table);
        material.SetFloat("_Coef", coef);
        return material;
    }

    private static string? TextureOf(LUT_Type choice) => choice switch
    {
        LUT_Type.LUT_BlackAndWhite => "lut_bw.png",
        LUT_Type.LUT_Evening => "lut_evening.png",
        LUT_Type.LUT_Boss => "lut_filmic4.png",
        LUT_Type.LUT_WarmContrast => "lut_warmcontrast.png",
        LUT_Type.LUT_FlashLight => "lut_flashlight.png",
        LUT_Type.LUT_Snow => "lut_coolcontrast.png",
        _ => null,
    };

    private void Choose(LUT_Type choice)
    {
        // Not GetTexture, whose stand-in for a missing picture would be read as a table of colours.
        LUT_Table = TextureOf(choice) is { } name ? ResManager.Instance?.GetAsset<Texture>(name) : null;
        (lastChoice, m_coefEnd) = (choice, Preferences.GetFloat(StrengthPreference));
        if (choice is LUT_Type.LUT_BlackAndWhite or LUT_Type.LUT_FlashLight)
        {
            (coef, flashTimer, flashState) = (0, FlashSeconds, FlashState.Rising);
        }
    }

    private void Flash()
    {
        flashTimer -= Time.DeltaTime;
        switch (flashState)
        {
            case FlashState.Rising when coef < m_coefEnd:
                coef += CoefStep;
                break;
            case FlashState.Rising:
                flashState = FlashState.Holding;
                break;
            case FlashState.Holding when flashTimer <= 0:
                flashState = FlashState.Fading;
                break;
            case FlashState.Fading:
                coef = Math.Max(coef - CoefStep, 0);
                break;
        }
    }
}
