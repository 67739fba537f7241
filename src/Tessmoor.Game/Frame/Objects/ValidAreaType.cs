namespace Tessmoor.Game.Frame.Objects;

/// <summary>The route by which a parcel is delivered.</summary>
public enum ValidAreaType
{
    ByAir,
    ByRoad,
    BySea,
    ByTrain,
}
