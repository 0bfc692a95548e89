namespace Tavilune.App.Avatar.Records;

/// <summary>
/// One avatar part category (0..20): its letter, which <see cref="ASaveData"/> fields hold its code
/// and mirror flag, whether the avatar must have it, the pictures drawn for it and its layer
/// switch. <see cref="AvatarParts.All"/> holds the table.
/// </summary>
public sealed class AvatarPartCategory
{
    internal AvatarPartCategory(int id, string part, int codeMember, bool required, AvatarTint tint,
        AvatarPicture[] pictures, int layerMember = -1, int upperOrder = 0, int lowerOrder = 0, bool? drawnWithoutCode = null)
    {
        DrawnWithoutCode = drawnWithoutCode ?? required;
        Id = id;
        Part = part;
        CodeMember = codeMember;
        Required = required;
        Tint = tint;
        AuxiliaryPictures = pictures;
        LayerMember = layerMember;
        LayerUpperOrder = upperOrder;
        LayerLowerOrder = lowerOrder;
    }

    /// <summary>The category id, 0..20.</summary>
    public int Id { get; }

    /// <summary>The letter naming its catalog and picture folder: "A" + id.</summary>
    public char Letter => (char)('A' + Id);

    /// <summary>What the part is, in English (for tools and messages of our own).</summary>
    public string Part { get; }

    /// <summary>Position of its code field among the twenty code fields of <see cref="ASaveData"/>
    /// (and of its mirror flag among the twenty flags).</summary>
    public int CodeMember { get; }

    /// <summary>Name of the code field, e.g. <c>sEyebrow</c>.</summary>
    public string CodeField => ASaveData.MemberNames[CodeMember];

    /// <summary>Name of the mirror field, e.g. <c>bMEyebrow</c>.</summary>
    public string MirrorField => ASaveData.MemberNames[ASaveData.CodeCount + ASaveData.ColorCount + CodeMember];

    /// <summary>The avatar always has this part and it cannot be removed. Categories 9 and 10
    /// share one garment: together they are required, one of them present.</summary>
    public bool Required { get; }

    /// <summary>Whether a scene drawing shows this part's picture even when the record has no code for it (otherwise
    /// the part is hidden). The required set, except the top (drawn) and the bottoms (hidden).</summary>
    public bool DrawnWithoutCode { get; }

    /// <summary>The colour that tints the item picture.</summary>
    public AvatarTint Tint { get; }

    /// <summary>Pictures drawn besides the item picture, in drawing order of their roles.</summary>
    public IReadOnlyList<AvatarPicture> AuxiliaryPictures { get; }

    /// <summary>Position of its layer switch among the six (0 wing .. 5 glasses), or -1 for none.</summary>
    public int LayerMember { get; }

    /// <summary>Name of the layer switch field, or null when the category has none.</summary>
    public string? LayerField => LayerMember < 0 ? null : ASaveData.MemberNames[ASaveData.MemberNames.Count - ASaveData.LayerCount + LayerMember];

    /// <summary>Sorting order of the item picture when the layer switch is 1 (upper).</summary>
    public int LayerUpperOrder { get; }

    /// <summary>Sorting order of the item picture when the layer switch is 0 (lower).</summary>
    public int LayerLowerOrder { get; }

    /// <summary>The catalog's resource path: "Data/Avatar" + letter.</summary>
    public string CatalogPath => AvatarParts.CatalogPath(Id);

    /// <summary>The item picture of <paramref name="code"/>: "Images/Avatar/" + letter + "/" + code.</summary>
    public string PicturePath(string code) => "Images/Avatar/" + Letter + "/" + code;

    /// <summary>An auxiliary picture of <paramref name="code"/>: folder + base code + suffix.</summary>
    public string PicturePath(string code, AvatarPicture picture) =>
        "Images/Avatar/" + Letter + "/" + AvatarParts.BaseCode(code) + picture.Suffix;

    /// <summary>The code this category reads from <paramref name="record"/>. For 9 and 10 it is the
    /// garment code whichever of the two it belongs to (see <see cref="AvatarParts.PantsCategory"/>).</summary>
    public string? GetCode(ASaveData record) => record.GetCode(CodeMember);

    /// <summary>Sets the category's code field.</summary>
    public void SetCode(ASaveData record, string? code) => record.SetCode(CodeMember, code);

    /// <summary>The category's mirror flag.</summary>
    public bool GetMirror(ASaveData record) => record.GetMirror(CodeMember);

    /// <summary>Sets the category's mirror flag.</summary>
    public void SetMirror(ASaveData record, bool mirrored) => record.SetMirror(CodeMember, mirrored);

    /// <summary>The layer switch (0 or 1), or null when the category has none.</summary>
    public int? GetLayer(ASaveData record) => LayerMember < 0 ? null : record.GetLayer(LayerMember);

    /// <summary>Sets the layer switch; ignored when the category has none.</summary>
    public void SetLayer(ASaveData record, int layer)
    {
        if (LayerMember >= 0) record.SetLayer(LayerMember, layer);
    }

    /// <summary>The sorting order of the item picture by the record's layer switch (1 upper).</summary>
    public int? LayerOrder(ASaveData record) => GetLayer(record) switch
    {
        null => null,
        1 => LayerUpperOrder,
        _ => LayerLowerOrder,
    };
}
