using Tessmoor.Platform.Graphics;
using Tessmoor.Platform.Physics;
using Tessmoor.Platform.Scenes;

namespace Tessmoor.Game.Farm;

/// <summary>Makes growth visible: part-way through, each seedling gives way to a small ripe plant that grows.</summary>
public sealed class FieldGrowthStages : Component
{
    /// <summary>The share of the growing time after which the models appear.</summary>
    public float startAt = 0.4f;

    /// <summary>A model's first size, as a share of its last.</summary>
    public float startScale = 0.35f;

    /// <summary>Maps the growth since the models appeared to the share of their remaining size, both from 0 to 1.</summary>
    public Func<float, float> growthCurve = share => Maths.SmoothStep(0, 1, share);

    /// <summary>Models made in one frame, over all plots.</summary>
    public int maxCreatesPerFrame = 4;

    /// <summary>Seconds between two growth steps.</summary>
    public float updateInterval = 0.2f;

    /// <summary>Seconds between two looks at a plot's growing time, which only changes as the tutorial ends.</summary>
    private const float GrowTimeReadInterval = 0.5f;

    private readonly List<Track> tracks = [];
    private float nextUpdate;
    private int createsLeft;

    protected override void OnFirstFrame()
    {
        foreach (var land in World.FindAll<Land>(includeHidden: true))
            tracks.Add(new Track(land));
    }

    protected override void OnLateFrame()
    {
        var isStepDue = Time.Now >= nextUpdate;
        if (isStepDue)
            nextUpdate = Time.Now + updateInterval;
        createsLeft = maxCreatesPerFrame;

        foreach (var track in tracks)
        {
            if (track.land.State < CropLandState.Growing)
            {
                track.Clear();
                continue;
            }

            track.DropReplaced();
            if (track.land.State == CropLandState.Growing)
                Grow(track, isStepDue);
            else
                track.Resize(1);
        }
    }

    protected override void OnHide()
    {
        foreach (var track in tracks)
            track.Clear();
    }

    private void Grow(Track track, bool isStepDue)
    {
        var land = track.land;
        if (land.item?.ReadyPlant is not { } ripePlant)
            return;
        if (Time.Now >= track.nextGrowTimeRead)
        {
            track.nextGrowTimeRead = Time.Now + GrowTimeReadInterval;
            track.growTime = MathF.Max(land.growTime, 0.01f);
        }

        var progress = Maths.Clamp01(land.seedTimer / track.growTime);
        if (progress < startAt)
            return;

        while (createsLeft > 0 && track.created < land.placedItem.Count)
        {
            var seedling = land.placedItem[track.created++];
            if (seedling.IsNone())
                continue;
            track.previews.Add(new Preview(seedling, ripePlant, startScale));
            createsLeft--;
        }

        if (isStepDue)
            track.Resize(Maths.Lerp(startScale, 1, growthCurve(Maths.InverseLerp(startAt, 1, progress))));
    }

    private sealed class Track(Land plot)
    {
        public readonly Land land = plot;
        public readonly List<Preview> previews = [];

        /// <summary>How many of the plot's plants have been looked at.</summary>
        public int created;

        /// <summary>The plot's growing time as last read, and when to read it again.</summary>
        public float growTime = 30;
        public float nextGrowTimeRead;

        public void Resize(float share)
        {
            foreach (var preview in previews)
                preview.Resize(share);
        }

        public void DropReplaced()
        {
            for (var i = previews.Count - 1; i >= 0; i--)
            {
                if (previews[i].baby.Exists() && land.placedItem.Contains(previews[i].baby))
                    continue;
                previews[i].Remove();
                previews.RemoveAt(i);
            }
        }

        public void Clear()
        {
            foreach (var preview in previews)
            {
                preview.Remove();
                preview.ShowSeedling(true);
            }

            previews.Clear();
            created = 0;
        }
    }

    /// <summary>The growing model that stands in for one seedling, which stays in its place unseen.</summary>
    private sealed class Preview
    {
        public readonly WorldObject baby;
        private readonly Vector3 babyScale;
        private readonly List<Renderer> babyRenderers;
        private readonly WorldObject copy;

        public Preview(WorldObject seedling, Template ripePlant, float share)
        {
            baby = seedling;
            babyScale = seedling.LocalScale;
            babyRenderers = [.. seedling.GetAllInChildren<Renderer>(includeHidden: true)];
            copy = ripePlant.Spawn(seedling.Position, seedling.Rotation, seedling.Parent);
            copy.Name = ripePlant.Name + " (growth stage)";
            foreach (var collider in copy.GetAllInChildren<Collider>(includeHidden: true))
                collider.Enabled = false;
            Resize(share);
            ShowSeedling(false);
        }

        public void Resize(float share) => copy.LocalScale = babyScale * share;

        public void Remove()
        {
            copy.SetActive(false);
            copy.Destroy();
        }

        public void ShowSeedling(bool isShown)
        {
            if (!baby.Exists())
                return;
            foreach (var renderer in babyRenderers)
                renderer.Enabled = isShown;
        }
    }
}
