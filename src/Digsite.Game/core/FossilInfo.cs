using System.Text.Json.Serialization;

namespace Digsite.Game;

/// <summary>One fossil of the catalogue: a dinosaur, or another find made of parts.</summary>
public class FossilInfo
{
    public string category = "";
    public string name = "";
    /// <summary>Picture path, set at load: category/name/name.</summary>
    public string path = "";
    public List<PartInfo> parts = [];

    /// <summary>Ends the path of the small outline that the book's cards show.</summary>
    public const string CardPictureSuffix = "_thumb";

    // Lower-case: it is the identity every fossil record and lookup uses, read like a field.
#pragma warning disable IDE1006
    [JsonIgnore]
    public string key => category + "_" + name;
#pragma warning restore IDE1006

    public override string ToString() => $"{category}_{name} {parts.Count}";
}
