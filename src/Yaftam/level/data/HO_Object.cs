namespace Yaftam.Level.Data;

/// <summary>One placement of a findable kind in a scene, with its hardness 0 (easiest) to 10 (hardest).</summary>
public sealed partial class HO_Object : Behaviour
{
    public int hardness;
    public GameObject? uiPlaceHolder;
    public bool EnabledObject = true;
    public int Id;
    public bool isActive;

    public int Hardness
    {
        get => hardness;
        set
        {
            if (value is < 0 or > 10)
            {
                Log.Error("Invalid Data!");
                return;
            }
            hardness = value;
        }
    }

    /// <summary>The kind this placement belongs to: its parent, the type group.</summary>
    public GameObject? TypeGroup => Transform.Parent?.GameObject;

    public HO_SubObjectCreator? Creator => TypeGroup?.GetComponent<HO_SubObjectCreator>();

    public HO_TypeId? TypeId => TypeGroup?.GetComponent<HO_TypeId>();

    /// <summary>The picture child: the first child of the placement.</summary>
    public GameObject? Picture => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>A touch reached this object: if it is this one and still findable, it is found.</summary>
    public void ObjectTouchEvent(HO_Object obj)
    {
        if (obj.Id != Id || !isActive) return;
        isActive = false;
        StopBlinking();
    }

    partial void StopBlinking();
}
