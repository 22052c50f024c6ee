using System.Numerics;
using MotoBrawl.Engine.Audio;
using MotoBrawl.Engine.Core;
using MotoBrawl.Engine.Physics;
using MotoBrawl.Game.Progress;

namespace MotoBrawl.Game.Race;

/// <summary>
/// The star that flashes where a blow lands, with its thud. It rides under the rider that was hit, so it
/// stays on the blow while both race on; it pops up large and shrinks away.
/// </summary>
public sealed class HitSpark : Behaviour
{
    public const float Life = 0.22f;
    public AudioClip? thud;
    public float size = 1.3f;
    /// <summary>How far toward the camera the star is pulled, so the riders' bodies never hide it.</summary>
    public float lift = 0.8f;

    [NotCloned] private float _age = Life;
    [NotCloned] private MeshRenderer? _renderer;

    public bool Showing => _age < Life;

    protected override void Start()
    {
        _renderer = GetComponent<MeshRenderer>();
        if (_renderer != null) _renderer.Enabled = Showing;
    }

    /// <summary>Flashes the star where a contact touched first, or at the other object when no point is known.</summary>
    public void Burst(Collision contact) =>
        Burst(contact.Contacts.Length > 0 ? contact.Contacts[0].Point : contact.GameObject.Transform.Position);

    /// <summary>Flashes the star at a point in the world.</summary>
    public void Burst(Vector3 at)
    {
        var camera = Camera.Main;
        Transform.Position = camera == null ? at : at - camera.Transform.Forward * lift;
        _age = 0f;
        _renderer ??= GetComponent<MeshRenderer>();
        if (_renderer != null) _renderer.Enabled = true;
        var source = GetComponent<AudioSource>();
        if (thud != null && source != null && !StoredKeys.Muted) source.PlayOneShot(thud);
        Grow();
    }

    protected override void Update()
    {
        if (!Showing) return;
        _age += Time.DeltaTime;
        if (Showing) Grow();
        else if (_renderer != null) _renderer.Enabled = false;
    }

    private void Grow()
    {
        float t = _age / Life;
        // Out fast, then shrink: the punch reads as an impact rather than a glow.
        float scale = size * (t < 0.3f ? 0.5f + t / 0.3f * 0.7f : 1.2f * (1f - (t - 0.3f) / 0.7f));
        Transform.LocalScale = new Vector3(scale);
    }
}
