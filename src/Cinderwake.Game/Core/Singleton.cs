namespace Cinderwake.Core;

/// <summary>A lazily created process-wide object that runs its <see cref="Init"/> once, when created.</summary>
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    private static T? mInstance;

    static Singleton() => FreshGame.OnReset(() => mInstance = null);

    public static T Instance
    {
        get
        {
            if (mInstance == null)
            {
                mInstance = new T();
                mInstance.Init();
            }
            return mInstance;
        }
    }

    public virtual void Init() { }

    /// <summary>Does nothing; <c>X.Instance.Declare()</c> reads as making the object exist from here on.</summary>
    public void Declare() { }
}
