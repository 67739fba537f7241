using Tessmoor.Platform.Scenes;

namespace Tessmoor.Platform.Graphics;

/// <summary>A point of view, looking along its object's forward direction.</summary>
public sealed class Camera : Visual
{
    public const float NearClip = 0.1f;

    /// <summary>Nothing is drawn beyond this many metres, whatever the far clip.</summary>
    public const float Horizon = 1200f;

    /// <summary>The player's camera, also while it is off or another one has the picture; failing that, the one shown.</summary>
    public static Camera? Main => Engine.Current.Scenery.MainCamera is { IsDestroyed: false } main ? main : Shown;

    /// <summary>The running camera of the highest order. Among equals, the main camera gives way.</summary>
    public static Camera? Shown
    {
        get
        {
            Camera? best = null;
            foreach (var camera in Engine.Current.Scenery.Cameras)
            {
                if (best == null || camera.Order > best.Order || (camera.Order == best.Order && best.IsMain))
                    best = camera;
            }
            return best;
        }
    }

    public bool IsMain { get; init; }
    public int Order { get; set; }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Metres beyond which small things are left out. Ground, buildings and skyline are always drawn.</summary>
    public float FarClip { get; set; } = 300f;

    /// <summary>Takes world points to OpenGL's clip space, which is the one place where handedness changes.</summary>
    public Matrix4x4 WorldToClip
    {
        get
        {
            float zoom = 1f / HalfHeight;
            var view =
                Matrix4x4.CreateTranslation(-Owner.Position)
                * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Owner.Rotation));
            var projection = new Matrix4x4
            {
                M11 = zoom * Screen.Height / Screen.Width,
                M22 = zoom,
                M33 = (Horizon + NearClip) / (Horizon - NearClip),
                M34 = 1f,
                M43 = -2f * Horizon * NearClip / (Horizon - NearClip),
            };
            return view * projection;
        }
    }

    /// <summary>How many pixels something one metre long covers from one metre away.</summary>
    public float PixelsPerMetre => Screen.Height / 2f / HalfHeight;

    private float HalfHeight => MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);

    /// <summary>The ray through a pixel, counted from the top left.</summary>
    public (Vector3 Origin, Vector3 Direction) RayThrough(Vector2 pixel)
    {
        var offset = (pixel - Screen.Center) / PixelsPerMetre;
        return (Owner.Position, Owner.Rotation.Rotate(Vector3.Normalize(new Vector3(offset.X, -offset.Y, 1f))));
    }

    /// <summary>The pixel that shows a point, from the top left. Z is its distance ahead; negative when behind.</summary>
    public Vector3 ToScreen(Vector3 point)
    {
        var local = Quaternion.Conjugate(Owner.Rotation).Rotate(point - Owner.Position);
        var offset = new Vector2(local.X, -local.Y) * PixelsPerMetre / MathF.Max(MathF.Abs(local.Z), 1e-5f);
        return new Vector3(Screen.Center + offset, local.Z);
    }

    protected override void OnShow()
    {
        Engine.Current.Scenery.Cameras.Add(this);
        if (IsMain)
            Engine.Current.Scenery.MainCamera = this;
    }

    protected override void OnHide() => Engine.Current.Scenery.Cameras.Remove(this);
}
