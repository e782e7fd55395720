/*
 * Offsets a camera's local height from a resting position by a curve. Init stores that position
 * and has to run after _cameraToShake is set and before the first Tick; StartShake then lets Tick
 * advance the time.
 */
using System.Numerics;
using Coastborne.Engine.Scene;
using Coastborne.Engine.Services;

namespace Coastborne.Game.Ui.Effects;

/// <summary>Shakes a camera up and down along a curve; its owner ticks it each frame.</summary>
public sealed class CameraShakingAdvanced : Component
{
    public const string NoCameraMessage = "Shaking Camera wasnt defined!";

    private Vector3 restingPosition;
    private float elapsed;

    public Transform? _cameraToShake { get; set; }

    /// <summary>Height offset over normalised shake time.</summary>
    public EffectCurve _shakeCurve { get; set; } = new();

    public float _shakeTime { get; set; } = 1f;

    public float _shakeSpeed { get; set; } = 1f;

    public bool _isShaking { get; set; }

    public bool _looped { get; set; }

    public void Init()
    {
        if (_cameraToShake is null)
        {
            Log.Warning(NoCameraMessage);
            return;
        }
        restingPosition = _cameraToShake.LocalPosition;
    }

    public void StartShake() => _isShaking = true;

    public void Tick(float deltaTime)
    {
        if (_cameraToShake is null || !_isShaking) return;
        if (elapsed < _shakeTime)
        {
            elapsed += deltaTime * _shakeSpeed;
            // Offsets are added to the resting position, not the current one, so they don't pile
            // up. The last step may pass _shakeTime; the curve then holds its last key's value,
            // which is where the camera is left.
            _cameraToShake.LocalPosition = restingPosition + new Vector3(0f, _shakeCurve.Evaluate(elapsed / _shakeTime), 0f);
        }
        if (elapsed < _shakeTime) return;
        if (!_looped) _isShaking = false;
        elapsed = 0f;
    }
}
