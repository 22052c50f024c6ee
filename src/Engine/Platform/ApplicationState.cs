using MotoBrawl.Engine.Core;

namespace MotoBrawl.Engine.Platform;

/// <summary>The running program: its names, data folder, the address opener, reachability and quitting.</summary>
public sealed class ApplicationState
{
    private static readonly string[] AllowedSchemes = ["http", "https", "mailto"];
    /// <summary>How much of an address a log line quotes: enough to tell which link it was.</summary>
    public const int LoggedAddressLength = 200;
    private readonly GameContext _context;

    internal ApplicationState(GameContext context) => _context = context;

    public string ProductName { get; set; } = "MotoBrawl";
    public string Identifier { get; set; } = "com.motobrawl.game";
    public string PersistentDataPath { get; set; } = "";
    public bool IsEditor => false;
    public NetworkReachability Reachability { get; set; } = NetworkReachability.ReachableViaLocalAreaNetwork;
    public IShell? Shell { get; set; }

    /// <summary>
    /// Nothing leaves the program while this is set (a replay, a show of the game): the registration is not
    /// posted and addresses are not handed to the opener, whatever the run presses.
    /// </summary>
    public bool Offline { get; set; }
    // Set by the program's signal handler on another thread, read by the frame loop.
    private volatile bool _quitRequested;

    public bool QuitRequested => _quitRequested;
    public List<string> OpenedAddresses { get; } = new();
    public List<string> CopiedTexts { get; } = new();

    /// <summary>Lines the player must see (a link that could not be opened); the window shows them one after another.</summary>
    public Queue<string> Notices { get; } = new();

    public const string LinkNotOpened = "No web browser could be opened: the address is on the clipboard, to paste into one.";

    /// <summary>
    /// Opens an http, https or mailto address with the system's opener. Anything else is refused with a log
    /// line: an address never reaches a shell as a command. When the opener cannot be started the address goes
    /// to the clipboard and the player is told.
    /// </summary>
    public bool OpenUrl(string address)
    {
        if (!IsAllowed(address))
        {
            _context.Log.Write($"OpenURL refused: {Quoted(address)} is not an http, https or mailto address");
            return false;
        }
        OpenedAddresses.Add(address);
        if (Offline)
        {
            _context.Log.Write($"OpenURL skipped: nothing is opened in a replay or a show ({Quoted(address)})");
            return false;
        }
        try
        {
            Shell?.Open(address);
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            // A checked address, so putting it where the player can paste it is safe.
            _context.Log.Write($"OpenURL failed for {Quoted(address)}: {e.Message}; it was copied to the clipboard");
            CopyToClipboard(address);
            Notices.Enqueue(LinkNotOpened);
            return false;
        }
    }

    /// <summary>Puts the text on the system clipboard.</summary>
    public void CopyToClipboard(string text)
    {
        CopiedTexts.Add(text);
        Shell?.CopyText(text);
    }

    public void Quit() => _quitRequested = true;

    /// <summary>
    /// An absolute http, https or mailto address, exactly as it will be handed over: the parser forgives
    /// padding and control characters that the opener would then receive as part of the argument.
    /// </summary>
    public static bool IsAllowed(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && Array.IndexOf(AllowedSchemes, uri.Scheme) >= 0
        && !char.IsWhiteSpace(address[0])
        && !char.IsWhiteSpace(address[^1])
        && !HasControlCharacter(address);

    /// <summary>The address for a log line: its first <see cref="LoggedAddressLength"/> characters and how long it really is.</summary>
    private static string Quoted(string address)
    {
        if (address.Length <= LoggedAddressLength) return $"'{address}'";
        int cut = char.IsHighSurrogate(address[LoggedAddressLength - 1]) ? LoggedAddressLength - 1 : LoggedAddressLength;
        return $"'{address[..cut]}…' ({address.Length} characters)";
    }

    private static bool HasControlCharacter(string address)
    {
        foreach (char c in address)
        {
            if (char.IsControl(c)) return true;
        }
        return false;
    }
}
