/*
 * Carries a single URI from parsing to a loaded object. Start parses it and, for a bundle, takes a
 * reference in ABContainer; ResDownLoadHelper then polls IsReadyToLoad, calls IsAssetsLoaded once
 * that is true, and the result is read with GetObject. Free ends the item's hold on its bundle.
 */
using System.Globalization;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Core;

/// <summary>One URI of a load batch.</summary>
public sealed class LoadItem
{
    public ResURI mURI = new();
    public ABRef? mABRef;
    public object? mSyncAsset;
    public bool mLoaded;

    /// <summary>
    /// False means the URI did not parse; no bundle reference has been taken then, so the item can
    /// be dropped without Free.
    /// </summary>
    public bool Start(string uri, ABPathType pathType)
    {
        mURI = new ResURI(uri);
        if (!mURI.mValid)
            return false;
        if (mURI.mType == ResType.AssetBundleRes)
            mABRef = ABContainer.GetABRef(mURI.mPath, pathType);
        return true;
    }

    public bool IsReadyToLoad => mURI.mType == ResType.ResourceRes || mABRef is { Finish: true };

    /// <summary>
    /// Returns 1 for a failed load too: mLoaded means "tried", so a failure is logged once and not
    /// retried, and GetObject gives null.
    /// </summary>
    public float IsAssetsLoaded(bool isAsync)
    {
        if (mLoaded)
            return 1;
        if (mURI.mType == ResType.ResourceRes)
            LoadResource();
        else
            SyncLoadAssets();
        mLoaded = true;
        return 1;
    }

    public void LoadResource()
    {
        mSyncAsset = TextAssets.IsSafePath(mURI.mPath) && Assets.Exists(mURI.mPath) ? Assets.Load(mURI.mPath) : null;
        if (mSyncAsset == null)
            Log.Error(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "[LoadResource] load resource object[{0}] failed.",
                    mURI.mPath
                )
            );
    }

    public void SyncLoadAssets()
    {
        if (mABRef?.assetBundle == null)
        {
            Log.Error("[SyncLoadAssets] error." + " mABRef.assetBundle == null");
            return;
        }
        // A URI that ends at the bundle extension names no asset, so there is nothing to look up
        // and no error.
        if (mURI.mName.Length == 0)
            return;
        Log.Error(
            string.Format(
                CultureInfo.InvariantCulture,
                "[SyncLoadAssets] load object[{0}] form assetbundle[{1}] failed.",
                mURI.mName,
                mURI.mPath
            )
        );
    }

    public object? GetObject() => mSyncAsset;

    /// <summary>
    /// Call once per successful Start: the count is lowered on each call, with no record that it
    /// was already given back.
    /// </summary>
    public void Free()
    {
        if (mABRef != null)
            mABRef.mRefCnt--;
    }
}
