/*
 * Splits a resource URI into type, path and asset name for LoadItem, which picks the loading route
 * by mType. Parsing reports failure through mValid and does not throw.
 */
namespace Cinderwake.Core;

public enum ResType
{
    AssetBundleRes = 0,
    ResourceRes = 1,
}

public enum ABPathType
{
    SourcePackage = 0,
}

/// <summary>
/// A resource URI: a scheme, ':' and the rest. A scheme with 'b' names an asset in a bundle, one with 'r' a
/// built-in resource ("r:Effects/other/paobu").
/// </summary>
public sealed class ResURI
{
    public const string BundleExtension = ".cbundle";

    public bool mValid;
    public string mURI = "";
    public ResType mType;
    public string mPath = "";
    public string mName = "";

    public ResURI() { }

    public ResURI(string? uri) => SetURI(uri);

    /// <summary>
    /// On failure the other fields may hold partial or earlier values, so check mValid first. The
    /// scheme ends at the first colon, and 'b' is tested before 'r', so a scheme with both letters
    /// means a bundle.
    /// </summary>
    public void SetURI(string? uri)
    {
        mValid = false;
        if (string.IsNullOrEmpty(uri))
            return;
        var colon = uri.IndexOf(':');
        if (colon < 0)
            return;
        var scheme = uri[..colon];
        var rest = uri[(colon + 1)..];
        if (scheme.Contains('b', StringComparison.OrdinalIgnoreCase))
        {
            mURI = uri;
            mType = ResType.AssetBundleRes;
            // Searches a lowered copy for the last extension but cuts from the original text,
            // which keeps its case. "b:ui/Main.CBUNDLE/Icon" has end 7 and pathEnd 15, giving path
            // "ui/Main.CBUNDLE" and name "Icon".
            var end = rest.ToLowerInvariant().LastIndexOf(BundleExtension, StringComparison.Ordinal);
            if (end < 0)
                return;
            var pathEnd = end + BundleExtension.Length;
            mPath = rest[..pathEnd];
            mName = rest.Length - pathEnd > 1 ? rest[(pathEnd + 1)..] : "";
            mValid = true;
            return;
        }
        if (scheme.Contains('r', StringComparison.OrdinalIgnoreCase))
        {
            mURI = uri;
            mType = ResType.ResourceRes;
            mPath = rest;
            mValid = true;
        }
    }
}
