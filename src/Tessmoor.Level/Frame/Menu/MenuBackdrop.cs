using Tessmoor.Level.Site;
using Tessmoor.Platform.Animation;
using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Frame.Menu;

/// <summary>What is seen behind the menu.</summary>
internal static class MenuBackdrop
{
    public static void Build(Scene scene)
    {
        SiteScenery.Build(scene);
        var view = scene.Add("Menu camera");
        view.Add(new Camera { IsMain = true, FieldOfView = 45 });
        view.Add(new Animator())
            .Loop(
                "Sway",
                40,
                progress =>
                {
                    view.Position = new Vector3(-22 + 5 * MathF.Sin(progress * MathF.Tau), 11, -30);
                    view.LookAt(new Vector3(0, 3, 2));
                }
            );
    }
}
