using MotoBrawl.Engine.Core;

namespace MotoBrawl.Game.Race;

/// <summary>Keeps a flat sign (a health plate, a hit star) turned square to the main camera.</summary>
public sealed class FaceCamera : Behaviour
{
    [NotCloned] private Camera? _camera;

    protected override void LateUpdate()
    {
        _camera ??= Camera.Main;
        if (_camera != null) Transform.Rotation = _camera.Transform.Rotation;
    }
}
