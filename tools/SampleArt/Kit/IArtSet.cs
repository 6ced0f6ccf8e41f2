namespace SampleArt.Kit;

/// <summary>
/// A group of files that are drawn together. Every class that implements this is found and run by the tool, and must
/// write the same bytes each time.
/// </summary>
internal interface IArtSet
{
    /// <summary>The word that selects the set on the command line.</summary>
    string Name { get; }

    void Draw(ContentFolder content);
}
