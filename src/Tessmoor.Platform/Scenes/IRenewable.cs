namespace Tessmoor.Platform.Scenes;

/// <summary>
/// A component that can be made as new. Pooled goods gain one of these in every life and let it go when they come
/// back, and it then serves the next object that needs one.
/// </summary>
internal interface IRenewable
{
    /// <summary>Gives every setting of the component back the value of a new one.</summary>
    void Renew();
}
