namespace MotoBrawl.Engine.Platform;

/// <summary>The operating system's opener for addresses (given one checked address as one argument) and its clipboard.</summary>
public interface IShell
{
    void Open(string address);

    void CopyText(string text);
}
