namespace MotoBrawl.Engine.Platform;

/// <summary>The operating system's opener for addresses; given one checked address as one argument.</summary>
public interface IShell
{
    void Open(string address);
}
