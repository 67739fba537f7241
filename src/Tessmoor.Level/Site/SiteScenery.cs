/*
 * Sets the area used for path finding, then puts the ground and the fixed structures into the
 * scene under one "Site" object, each structure bringing its own meshes and colliders through
 * Structure.AddTo.
 */
using Tessmoor.Game.Frame;
using Tessmoor.Level.Site.Buildings;
using Tessmoor.Level.Site.Outdoors;
using Tessmoor.Platform.Navigation;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Level.Site;

/// <summary>The ground, the outdoors and the bare buildings, which the areas then furnish.</summary>
public static class SiteScenery
{
    public static void Build(Scene scene)
    {
        Paths.Area = Bounds.Around(SitePlan.Grounds.Center, SitePlan.Grounds.Grown(1).Size(1));

        var site = scene.Add("Site");
        Ground.AddTo(site);
        Structure[] structures =
        [
            HallShell.Structure,
            Annexes.Structure,
            ShopShell.Structure,
            MotelShell.Structure,
            Streets.Structure,
            Greenery.Structure,
            Backdrop.Structure,
        ];
        foreach (var structure in structures)
            structure.AddTo(site, Layers.Solid);
        // The boundary stays out of the list above because its colliders go on IgnoreRays and not
        // on Solid.
        Greenery.Boundary.AddTo(site, Layers.IgnoreRays);
    }
}
