using System.Collections;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Platform;
using MotoBrawl.Engine.Storage;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Services;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// Registers the installation once: on the first launch the form ("app_id", then "device_token") is posted
/// to the registration server in the settings, off the game thread, and the stored flag is set whatever the
/// outcome, and saved once the post is settled. The player never sees the result; it is logged and never
/// retried. A replay or a show of the game posts nothing.
/// </summary>
public sealed class FirstTime : Behaviour
{
    public const string RegistrationPath = "/ws/service/storeGCM/quillmark_developer/";

    public int add_id = 1008;
    /// <summary>Scheme and host of the registration server; empty skips the upload.</summary>
    public string server = "";
    public float timeoutSeconds = 10f;

    public static FirstTime? Instance => GameContext.Current.State<FirstTimeState>().instance;

    protected override void Awake()
    {
        // Kept across scene loads so a slow answer is still waited for and logged after the boot has ended.
        GameObject.DontDestroyOnLoad(GameObject);
        GameContext.Current.State<FirstTimeState>().instance = this;
    }

    protected override void Start()
    {
        if (StoredKeys.FirstTimeUpload.Read() != 0) return;
        StartCoroutine(Upload());
        StoredKeys.FirstTimeUpload.Write(1);
    }

    /// <summary>Sends the form and waits for the answer, whose body is not read.</summary>
    public IEnumerator Upload()
    {
        if (Application.Offline)
        {
            Debug.Log("Token upload skipped: a replay or a show sends nothing");
            yield break;
        }
        var address = RegistrationUpload.Address(server, RegistrationPath, out string? problem);
        if (address == null)
        {
            Debug.Log("Token upload skipped: " + problem);
            yield break;
        }
        var upload = RegistrationUpload.Start(address, Form(), TimeSpan.FromSeconds(timeoutSeconds));
        while (!upload.IsDone) yield return null;
        Debug.Log(upload.Error == null ? "Token Success!" : "Token upload failed: " + upload.Error);
        // Saved now: a launch killed before its normal quit must not post a second time.
        Prefs.Save();
    }

    /// <summary>The registration form's fields, in the order they are sent.</summary>
    public KeyValuePair<string, string>[] Form() =>
    [
        new("app_id", add_id.ToString(System.Globalization.CultureInfo.InvariantCulture)),
        new("device_token", Application.ProductName),
    ];
}
