using Quorrel.Toolkit.Text;

namespace Quorrel.Toolkit;

/// <summary>What the toolkit asks of the program around it. The defaults are those of a toolkit on its own.</summary>
public interface IToolkitHost
{
    /// <summary>
    /// Whether a tutorial is running, during which buttons stay enabled whatever their colliders say.
    /// </summary>
    bool IsGuideRunning => false;

    /// <summary>A panel's shader by name, or none.</summary>
    Shader? FindShader(string name) => Shader.Find(name);

    /// <summary>Tells the named script function about a click before the click is handled.</summary>
    void AnnounceClick(string function, EngineObject clicked)
    {
    }

    /// <summary>An item of a scroll view was pressed or released.</summary>
    void OnScrollViewTouched()
    {
    }

    /// <summary>A texture of the content by name, or none; labels ask for that of the emoji.</summary>
    Texture? FindTexture(string name) => null;

    /// <summary>A label has woken, and may be given another font.</summary>
    void OnLabelAwake(Label label)
    {
    }
}
