/*
 * Holds the animator's own parameter values and tests transition conditions against them. Names
 * are hashed, the controller maps a hash to an index, and that index selects the entry in the
 * value array. Setters go through a kind check that warns and drops bad writes, while getters fall
 * back to false or zero. ResetParameters must run after a controller is assigned, since it sizes
 * the array and loads the defaults. Transition code reads the values through Holds and clears used
 * triggers through ConsumeTriggers.
 */
namespace Yaftam.Platform.Animation;

public sealed partial class Animator
{
    /// <summary>
    /// Runs parallel to the controller's Parameters: entry i holds the value of parameter i.
    /// </summary>
    ParameterValue[] values = Array.Empty<ParameterValue>();
    /// <summary>
    /// Hashes already warned about. One entry silences every later problem with that hash, whatever
    /// its kind.
    /// </summary>
    readonly HashSet<int> warnedUnknown = new();

    /// <summary>The controller's parameters (names, kinds, defaults); empty without a controller.</summary>
    public IReadOnlyList<AnimatorParameter> Parameters => controller?.Parameters ?? Array.Empty<AnimatorParameter>();

    /// <summary>
    /// Without a controller the comparison is null &gt;= 0, which is false.
    /// </summary>
    public bool HasParameter(string name) => controller?.IndexOfParameter(StringToHash(name)) >= 0;

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int hash, bool value) => SetBool(hash, value, null);
    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int hash, int value) => SetInteger(hash, value, null);
    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int hash, float value) => SetFloat(hash, value, null);
    public void SetTrigger(string name) => SetTrigger(StringToHash(name), name);
    public void SetTrigger(int hash) => SetTrigger(hash, null);
    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name), name);
    public void ResetTrigger(int hash) => ResetTrigger(hash, null);

    public bool GetBool(string name) => GetBool(StringToHash(name));
    public int GetInteger(string name) => GetInteger(StringToHash(name));
    public float GetFloat(string name) => GetFloat(StringToHash(name));

    /// <summary>A bool, or whether a trigger is waiting to be consumed; false when unknown.</summary>
    public bool GetBool(int hash) => Find(hash, out int i) && values[i].Bool;
    /// <summary>
    /// Reads the Int field without checking the kind or converting: a parameter added by AddFloat
    /// gives 0 here even while its float value is 2.5.
    /// </summary>
    public int GetInteger(int hash) => Find(hash, out int i) ? values[i].Int : 0;
    public float GetFloat(int hash) => Find(hash, out int i) ? values[i].Float : 0f;

    /// <summary>
    /// The name serves only the warning text; callers that pass a hash give null.
    /// </summary>
    void SetBool(int hash, bool value, string? name)
    {
        if (Slot(hash, name, AnimatorParameterType.Bool) is int i) values[i].Bool = value;
    }

    void SetInteger(int hash, int value, string? name)
    {
        if (Slot(hash, name, AnimatorParameterType.Int) is int i) values[i].Int = value;
    }

    void SetFloat(int hash, float value, string? name)
    {
        // NaN or an infinity would upset the threshold comparisons, so the previous value stays.
        if (!float.IsFinite(value))
        {
            Warn(hash, name, $"was given {value}, which is not a number it can use; ignored");
            return;
        }
        if (Slot(hash, name, AnimatorParameterType.Float) is int i) values[i].Float = value;
    }

    void SetTrigger(int hash, string? name)
    {
        if (Slot(hash, name, AnimatorParameterType.Trigger) is int i) values[i].Bool = true;
    }

    void ResetTrigger(int hash, string? name)
    {
        if (Slot(hash, name, AnimatorParameterType.Trigger) is int i) values[i].Bool = false;
    }

    bool Find(int hash, out int index)
    {
        index = controller?.IndexOfParameter(hash) ?? -1;
        // The controller can gain parameters after the array was sized; their index lies past its
        // end, so they count as unknown until the next reset.
        return index >= 0 && index < values.Length;
    }

    /// <summary>The slot of a parameter of the expected kind; otherwise warns (once per parameter) and gives null.</summary>
    int? Slot(int hash, string? name, AnimatorParameterType expected)
    {
        if (!Find(hash, out int i))
        {
            Warn(hash, name, controller is null ? "was set on an animator without a controller; ignored" : "does not exist; ignored");
            return null;
        }
        var type = controller!.Parameters[i].Type;
        if (type != expected)
        {
            Warn(hash, name ?? controller.Parameters[i].Name, $"is a {type}, not a {expected}; ignored");
            return null;
        }
        return i;
    }

    // Game code often sets a parameter every frame: say so once, not sixty times a second.
    void Warn(int hash, string? name, string problem)
    {
        if (!warnedUnknown.Add(hash)) return;
        Warn($"parameter '{name ?? $"#{hash}"}' {problem}.");
    }

    void ResetParameters()
    {
        var list = controller?.Parameters;
        if (list is null) { values = Array.Empty<ParameterValue>(); return; }
        // The array is reused when the count matches, so restarting with the same controller
        // allocates nothing.
        if (values.Length != list.Count) values = new ParameterValue[list.Count];
        for (int i = 0; i < list.Count; i++)
            values[i] = new ParameterValue { Float = list[i].DefaultFloat, Int = list[i].DefaultInt, Bool = list[i].DefaultBool && list[i].Type == AnimatorParameterType.Bool };
    }

    bool Holds(in AnimatorCondition condition)
    {
        // An unknown parameter fails even an IfNot test, so its transition cannot fire.
        if (!Find(condition.Hash, out int i)) return false;
        var v = values[i];
        return controller!.Parameters[i].Type switch
        {
            AnimatorParameterType.Bool or AnimatorParameterType.Trigger => condition.Mode switch
            {
                AnimatorConditionMode.If => v.Bool,
                AnimatorConditionMode.IfNot => !v.Bool,
                _ => false,
            },
            AnimatorParameterType.Int => Compare(v.Int, condition),
            _ => Compare(v.Float, condition),
        };
    }

    /// <summary>
    /// Ints arrive converted to float, so 3 passes Greater with threshold 2.5. If and IfNot test
    /// for non-zero and zero.
    /// </summary>
    static bool Compare(float value, in AnimatorCondition c) => c.Mode switch
    {
        AnimatorConditionMode.Greater => value > c.Threshold,
        AnimatorConditionMode.Less => value < c.Threshold,
        AnimatorConditionMode.Equals => value == c.Threshold,
        AnimatorConditionMode.NotEqual => value != c.Threshold,
        AnimatorConditionMode.If => value != 0,
        _ => value == 0,
    };

    /// <summary>
    /// Take calls this before changing state, so a trigger set again by an exit or enter callback
    /// survives for a later transition. Triggers the taken transition does not test stay set.
    /// </summary>
    void ConsumeTriggers(AnimatorTransition transition)
    {
        foreach (var c in transition.Conditions)
            if (Find(c.Hash, out int i) && controller!.Parameters[i].Type == AnimatorParameterType.Trigger)
                values[i].Bool = false;
    }

    /// <summary>
    /// Being a struct, it is changed in place through the array element; writing to a local copy
    /// would be lost.
    /// </summary>
    struct ParameterValue
    {
        public float Float;
        public int Int;
        public bool Bool;
    }
}
