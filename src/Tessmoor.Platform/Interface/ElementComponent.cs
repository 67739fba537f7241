using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Interface;

/// <summary>A component that works on the <see cref="Interface.Element"/> of its object.</summary>
public abstract class ElementComponent : Component
{
    public Element Element => field ??= Owner.Get<Element>() ?? Owner.Add(new Element());
}
