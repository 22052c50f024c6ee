using MotoBrawl.Engine.Core;
using MotoBrawl.Game.Progress;
using MotoBrawl.Game.Race;

namespace MotoBrawl.Game.FrontEnd;

/// <summary>
/// One of the garage's two bikes: the parts of its model that wear the paint and the outfit, the keys its
/// choices are stored under with the tables they pick from, the words on its plate and the scenes it races in.
/// </summary>
public sealed record GarageBike(
    string Name, string Blurb, string BodyPart, string RiderPart, IntKey PaintKey, IntKey OutfitKey,
    string[] Paints, string[] Outfits, string RunScene, string MissionScene)
{
    public static readonly GarageBike Cruiser = new("THE CRUISER", "Long, low chrome. Heavy rider, heavy fists.",
        RaceNames.CruiserBikeMesh, RaceNames.CruiserRiderMesh, StoredKeys.CruiserBike, StoredKeys.CruiserBikerFat,
        Skins.CruiserPaints, Skins.CruiserOutfits, RaceNames.EndlessMode, RaceNames.Knockout);

    public static readonly GarageBike Heavy = new("THE HEAVY SPORTS BIKE", "Fast and tall. Long legs for long kicks.",
        RaceNames.HeavyBikeMesh, RaceNames.HeavyRiderMesh, StoredKeys.HeavyBike, StoredKeys.HeavyBikerSlim,
        Skins.HeavyPaints, Skins.HeavyOutfits, RaceNames.HeavyBikeGame, RaceNames.HeavyBikeGameNew);

    /// <summary>The bike for a <c>bikeCount</c> (1 cruiser, 2 heavy bike).</summary>
    public static GarageBike Of(int bikeCount) => bikeCount == 2 ? Heavy : Cruiser;

    /// <summary>Puts the stored paint and outfit on the model; a code outside the tables leaves that part as it is.</summary>
    public void Dress(GameObject model)
    {
        Wear(model, BodyPart, Skins.Pick(Paints, PaintKey.Read()));
        Wear(model, RiderPart, Skins.Pick(Outfits, OutfitKey.Read()));
    }

    /// <summary>Puts one paint and one outfit on the model and stores their codes.</summary>
    public void DressDefault(GameObject model, int paint, int outfit)
    {
        PaintKey.Write(paint);
        OutfitKey.Write(outfit);
        Dress(model);
    }

    /// <summary>The names of the paint and outfit textures the model wears now.</summary>
    public (string Paint, string Outfit) Worn(GameObject model) => (TextureOn(model, BodyPart), TextureOn(model, RiderPart));

    private static void Wear(GameObject model, string part, string? texture)
    {
        if (texture == null) return;
        var material = Material(model, part);
        if (material != null) material.MainTexture = GameContext.Current.Assets.Load<Texture>(texture);
    }

    private static string TextureOn(GameObject model, string part) => Material(model, part)?.MainTexture?.Name ?? "";

    private static Material? Material(GameObject model, string part) =>
        (model.Name == part ? model.Transform : model.Transform.Find(part))?.GameObject.GetComponent<MeshRenderer>()?.Material;
}
