using System.Numerics;
using Yume.Game.Actors;
using Yume.Game.Art.Hud;

namespace Yume.Game.State;

/// <summary>
/// The pool of blood that spreads under the dead heroine. It lies in its own x–y plane (the scene turns it to lie
/// flat on the ground) and grows from where it appears until its width reaches 12; then it has appeared.
/// </summary>
public sealed class Blood : MyRestorable
{
    private const float FullSize = 12f;
    private const float GrowthPerStep = 0.05f;

    private Vector3 _appearPlace;
    private bool _appeared;
    private bool _appearedBeforeStart;

    protected override void OnStart()
    {
        BloodPool.Build(Object);
        // Hidden before the backup, so that a restore hides it again; unless it was asked to appear already.
        Object.SetActive(false);
        backupDefaultValue();
        Object.SetActive(_appearedBeforeStart);
    }

    /// <summary>Shows the pool at <paramref name="appearPlace"/>, where it starts to spread.</summary>
    public void appear(Vector3 appearPlace)
    {
        _appearPlace = appearPlace;
        _appearedBeforeStart = true;
        Object.SetActive(true);
    }

    public bool isAppeared() => _appeared;

    public override void restorDefaultValue()
    {
        base.restorDefaultValue();
        _appeared = false;
        _appearedBeforeStart = false;
    }

    protected override void FixedStep()
    {
        if (_appeared)
        {
            return;
        }
        float s = Transform.LocalScale.X;
        if (s < FullSize)
        {
            Transform.Position = _appearPlace;
            Transform.LocalScale = new Vector3(s + GrowthPerStep, s + GrowthPerStep, 0f);
        }
        else
        {
            _appeared = true;
        }
    }
}
