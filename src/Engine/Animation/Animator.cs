using Yume.Engine.Scenes;

namespace Yume.Engine.Animation;

/// <summary>
/// Named boolean parameters that pick a figure's pose ("Stand", "Walk", "Run", "Sit", ...).
/// Only declared parameters exist; setting an unknown name does nothing.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, bool> _values = new(StringComparer.Ordinal);

    /// <summary>The parameter names, declared by the scene file or the code that builds the figure.</summary>
    public List<string> Parameters
    {
        get => _values.Keys.ToList();
        set
        {
            _values.Clear();
            foreach (string name in value)
            {
                _values[name] = false;
            }
        }
    }

    /// <summary>Seconds since the pose last changed: figures use it to phase their motion.</summary>
    public float PoseTime { get; private set; }

    public void SetBool(string name, bool value)
    {
        if (_values.TryGetValue(name, out bool old))
        {
            if (old != value)
            {
                PoseTime = 0f;
            }
            _values[name] = value;
        }
    }

    public bool GetBool(string name) => _values.TryGetValue(name, out bool value) && value;

    public bool Has(string name) => _values.ContainsKey(name);

    internal void Advance(float seconds) => PoseTime += seconds;
}
