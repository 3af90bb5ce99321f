/*
 * Puts the object's mesh, if it has one, in a fixed sorting place and then loops a two-part scale
 * tween that needs no update method.
 */
namespace Talvo.Game;

/// <summary>Makes its object swell and shrink without end.</summary>
public sealed class ExpandContractor : Component
{
    private const int MeshOrder = 900;

    [Authored] private Vector2 _maxSize;
    [Authored] private Vector2 _minSize;

    /// <summary>Seconds to swell.</summary>
    [Authored] private float _maxDuration;

    /// <summary>Seconds to shrink.</summary>
    [Authored] private float _minDuration;

    protected override void OnFirstFrame()
    {
        if (Get<Mesh>() is { } mesh)
        {
            (mesh.SortingLayer, mesh.Order) = (SortingLayers.DEFAULT, MeshOrder);
        }

        // Every round ends at _minSize, so starting there makes the first round like the rest,
        // with no jump.
        Transform.Scale = _minSize;
        new TweenSequence()
            .Then(Transform.ScaleTo(_maxSize, _maxDuration))
            .Then(Transform.ScaleTo(_minSize, _minDuration))
            .Forever()
            .For(this);
    }
}
