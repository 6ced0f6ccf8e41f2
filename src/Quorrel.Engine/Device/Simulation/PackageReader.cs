namespace Quorrel.Engine.Device.Simulation;

/// <summary>Copies files out of the installed package, which on a desktop is a folder.</summary>
internal sealed class PackageReader
{
    private string? folder;

    public void Open(object activity) => folder = Application.RawAssetsFolder;

    /// <summary>False when the package has no file of that name. A name is never taken as a path.</summary>
    public bool ReadToFile(string name, string target)
    {
        string packaged = Path.Combine(folder ?? throw new InvalidOperationException("The reader is not open."), name);
        if (name != Path.GetFileName(name) || !File.Exists(packaged))
        {
            return false;
        }

        File.Copy(packaged, target, overwrite: true);
        return true;
    }
}
