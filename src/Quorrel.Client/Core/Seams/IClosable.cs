namespace Quorrel.Client.Core.Seams;

/// <summary>A dialog that an answer may close.</summary>
public interface IClosable
{
    void Close();
}
