using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Player.Props;

/// <summary>Gives a water surface a material of its own and sets how it flows.</summary>
public sealed class WaterSpeedController : Component
{
    /// <summary>Drift along the surface's X axis, in metres per second.</summary>
    public float mainTexSpeed = 0.1f;

    /// <summary>Drift along its Z axis.</summary>
    public float texture2Speed = 0.1f;

    /// <summary>How fast the water sways across that drift, at most.</summary>
    public float distortionSpeed = 0.1f;

    public Material waterMaterial = null!;

    protected override void OnCreate()
    {
        var surface = Owner.Require<MeshRenderer>();
        surface.Material = waterMaterial = surface.Material.Copy();
        SetWaterSpeed(mainTexSpeed, texture2Speed, distortionSpeed);
    }

    public void SetWaterSpeed(float newMainTexSpeed, float newTexture2Speed, float newDistortionSpeed)
    {
        (mainTexSpeed, texture2Speed, distortionSpeed) = (newMainTexSpeed, newTexture2Speed, newDistortionSpeed);
        waterMaterial.Scroll = new Vector2(mainTexSpeed, texture2Speed) + new Vector2(-0.5f, 0.5f) * distortionSpeed;
    }
}
