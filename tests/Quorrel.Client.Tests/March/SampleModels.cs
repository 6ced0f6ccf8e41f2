using System.Text;

namespace Quorrel.Client.Tests.March;

/// <summary>Opens a bundle of one of the sample's models and some text files that refer to it.</summary>
internal static class SampleModels
{
    public static Bundle Open(TestEngine engine, string model, params (string Path, string Text)[] files) =>
        engine.OpenBundle("models",
        [
            (model, File.ReadAllBytes(Repository.PathOf($"content/bundles/models/{model}"))),
            .. files.Select(file => (file.Path, Encoding.UTF8.GetBytes(file.Text))),
        ]);
}
