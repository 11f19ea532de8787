namespace Yaftam.Platform.Animation;

/// <summary>
/// The definition an <see cref="Animator"/> runs: parameters, states and transitions. Authored once and shared
/// by every animator (and every copy of a template) that uses it; each animator keeps its own values and state.
/// </summary>
/// <remarks>
/// Problems in the definition (a transition to an unknown state, a condition on an unknown parameter, two names
/// with one hash) are reported by <see cref="Validate"/>, which an animator calls when it is given the controller;
/// a broken transition simply never fires.
/// </remarks>
public sealed class AnimatorController : ISharedAsset
{
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<int, int> parameterIndex = new();
    readonly List<AnimatorState> states = new();
    readonly Dictionary<int, AnimatorState> stateByHash = new();
    readonly List<AnimatorTransition> anyState = new();
    readonly List<string> problems = new();
    string? defaultState;

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;

    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tried before the current state's own, from whatever state is playing.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state entered first; the first state added unless set.</summary>
    public string? DefaultState
    {
        get => defaultState ?? (states.Count > 0 ? states[0].Name : null);
        set => defaultState = value;
    }

    public AnimatorController AddFloat(string name, float value = 0) => AddParameter(new(name, AnimatorParameterType.Float, DefaultFloat: value));
    public AnimatorController AddInt(string name, int value = 0) => AddParameter(new(name, AnimatorParameterType.Int, DefaultInt: value));
    public AnimatorController AddBool(string name, bool value = false) => AddParameter(new(name, AnimatorParameterType.Bool, DefaultBool: value));
    public AnimatorController AddTrigger(string name) => AddParameter(new(name, AnimatorParameterType.Trigger));

    public AnimatorController AddParameter(AnimatorParameter parameter)
    {
        if (parameterIndex.TryGetValue(parameter.Hash, out int existing))
        {
            problems.Add(parameters[existing].Name == parameter.Name
                ? $"parameter '{parameter.Name}' is declared twice; the first one is kept"
                : $"parameters '{parameters[existing].Name}' and '{parameter.Name}' share a hash; '{parameter.Name}' is dropped");
            return this;
        }
        parameterIndex[parameter.Hash] = parameters.Count;
        parameters.Add(parameter);
        return this;
    }

    /// <summary>Adds a state of <paramref name="length"/> seconds; returns it so transitions can be added.</summary>
    public AnimatorState AddState(string name, float length, bool loop = false, float speed = 1)
    {
        var state = new AnimatorState(name, length, loop, speed);
        if (stateByHash.TryGetValue(state.Hash, out var existing))
        {
            problems.Add($"state '{name}' is declared twice (or shares a hash with '{existing.Name}'); the first one is kept");
            return existing;
        }
        if (!float.IsFinite(length) || length < 0) problems.Add($"state '{name}' has the length {length}; it lasts no time");
        stateByHash[state.Hash] = state;
        states.Add(state);
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(string to)
    {
        var t = new AnimatorTransition(to, fromAnyState: true);
        anyState.Add(t);
        return t;
    }

    public AnimatorState? FindState(int hash) => stateByHash.GetValueOrDefault(hash);

    public AnimatorState? FindState(string name) => FindState(Animator.StringToHash(name));

    /// <summary>Index of a parameter in <see cref="Parameters"/>, or -1.</summary>
    public int IndexOfParameter(int hash) => parameterIndex.TryGetValue(hash, out int i) ? i : -1;

    /// <summary>Everything wrong with the definition, one line each; empty when it is sound.</summary>
    public IReadOnlyList<string> Validate()
    {
        var found = new List<string>(problems);
        if (states.Count == 0) found.Add("it has no states");
        if (defaultState is not null && FindState(defaultState) is null) found.Add($"the default state '{defaultState}' does not exist");
        foreach (var (from, t) in states.SelectMany(s => s.Transitions.Select(t => (s.Name, t))).Concat(anyState.Select(t => ("any state", t))))
        {
            if (FindState(t.ToHash) is null) found.Add($"the transition from {from} goes to the unknown state '{t.To}'");
            foreach (var c in t.Conditions)
                if (IndexOfParameter(c.Hash) < 0) found.Add($"the transition from {from} to '{t.To}' tests the unknown parameter '{c.Parameter}'");
            if (t.Conditions.Count == 0 && t.ExitTime is null)
                found.Add($"the transition from {from} to '{t.To}' has neither a condition nor an exit time and fires at once");
        }
        return found;
    }
}
