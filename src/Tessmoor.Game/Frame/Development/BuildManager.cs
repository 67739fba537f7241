using Tessmoor.Game.Frame.Startup;
using Tessmoor.Platform.Input;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Frame.Development;

/// <summary>A development aid: F1 returns to the menu.</summary>
public sealed class BuildManager : Component
{
    protected override void OnFrame()
    {
        if (Keyboard.WasPressed(Key.F1))
            World.LoadScene(GameManager.MenuSceneIndex);
    }
}
