/*
 * Floats a short text upward: Start keeps the text's colour and schedules the object's removal,
 * and Update moves and fades it.
 */
using System.Numerics;
using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>A floating 3D text ("+50", "Checkpoint 2 cleared") that rises, fades and removes itself.</summary>
public sealed class ScorePopup : Behaviour
{
    public float lifetime = 2.5f;
    public float riseSpeed = 1.5f;

    private float _age;
    private TextMesh? _text;
    private Color _color;

    protected override void Start()
    {
        _text = GetComponent<TextMesh>();
        _color = _text?.Color ?? Color.White;
        Destroy(GameObject, lifetime);
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Transform.Translate(new Vector3(0f, riseSpeed * Time.DeltaTime, 0f), Space.World);
        // Fades from the colour kept in Start, so the frames don't compound: at 1.25 s of a 2.5 s
        // lifetime the alpha is 0.5.
        if (_text != null) _text.Color = _color.WithAlpha(1f - Mathf.Clamp01(_age / lifetime));
    }
}
