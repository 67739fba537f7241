using Tessmoor.Platform;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Development;

/// <summary>A development aid: logs the device's identifier, for listing it as a test device.</summary>
public sealed class Testing : Component
{
    protected override void OnFirstFrame() => Log.Info(Engine.Current.Kits.Device.UniqueId);
}
