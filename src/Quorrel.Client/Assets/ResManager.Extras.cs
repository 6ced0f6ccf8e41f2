using System.Globalization;
using System.Text;
using Quorrel.Client.Core.Seams;
using Quorrel.Client.Session;
using Quorrel.Toolkit.Text.Fonts;

namespace Quorrel.Client.Assets;

// Small services that the scripts, and mostly their debug menus, expect of this component.
public sealed partial class ResManager
{
    /// <summary>The configuration file in the data folder.</summary>
    public const string ConfigFile = ContentNames.ConfigFile;

    private DynamicFont? preferredFont;
    private bool _disableClickEffect = true;

    /// <summary>The font that the scripts chose, which goes with a choice of language; else the built-in one.</summary>
    [Exposed]
    public DynamicFont? PreferredFont
    {
        get => preferredFont.OrNull() ?? DynamicFont.BuiltIn;
        set
        {
            preferredFont = value;
            ClientSeams.Dialogs.ForgetTexts();
        }
    }

    [Exposed]
    public string GetSSOUrl() => BaseDefine.SERVER_SSO_URL;

    [Exposed]
    public void SetSSOUrl(string url) => BaseDefine.SERVER_SSO_URL = url;

    /// <summary>Deletes the configuration file and returns its path.</summary>
    [Exposed]
    public string DelConfig() => DeleteDataFile(ConfigFile) ?? "Del Config Error";

    /// <summary>Deletes the stored identity and reports what went, a line each and never with a value.</summary>
    [Exposed]
    public string DelUser()
    {
        var report = new StringBuilder();
        foreach (string key in new[] { BaseDefine.AuthKey, BaseDefine.DeviceId, "UserId" }.Where(Preferences.Has))
        {
            Preferences.Delete(key);
            report.Append(key).Append(" is removed\n");
        }

        Preferences.Save();
        foreach (string file in new[] { BaseDefine.userFile, BaseDefine.deviceFile })
        {
            if (DeleteDataFile(file) is { } path)
            {
                report.Append("save path:").Append(path).Append(" is removed\n");
            }
        }

        return report.ToString();
    }

    [Exposed]
    public string GetTimeStr() => DateTime.Now.ToString("HH:mm:ss:ffff", CultureInfo.InvariantCulture);

    [Exposed]
    public void SetClickEffectDisable(bool disabled) => _disableClickEffect = disabled;

    [Exposed]
    public bool IsClickEffectDisabled() => _disableClickEffect;

    /// <summary>Lists the loaded textures, meshes and materials in the information log, a line each.</summary>
    public void PrintRes() =>
        Log.Info(string.Join('\n', AllLoaded().Where(loaded => loaded is Texture or Mesh or Material)));

    private static string? DeleteDataFile(string name)
    {
        string path = Path.Combine(Application.PersistentDataFolder, name);
        if (!File.Exists(path))
        {
            return null;
        }

        File.Delete(path);
        return path;
    }
}
