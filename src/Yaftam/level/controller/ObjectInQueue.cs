using Yaftam.Level.Data;


namespace Yaftam.Level.Controller;

/// <summary>A target and the dock slot made for it.</summary>
public sealed class ObjectInQueue
{
    public ObjectInQueue(HO_Object target, GameObject? slot = null)
    {
        Object = target;
        inDockObject = slot;
    }

    public HO_Object Object;
    public GameObject? inDockObject;
}
