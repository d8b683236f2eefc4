using Cinderwake.Battle;
using Cinderwake.Combat;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Counts the hits on the player's cover while it is alive, as the cover itself reports them. Gunfire aimed at a
/// crouching soldier strikes his cover and takes no points off it (only claws and blasts wear it), and what reaches
/// him is a stray round; a hit on the cover is what every burst shows.
/// </summary>
internal sealed class CoverStrikes : IDisposable
{
    private readonly List<(BeShoot Part, Action<int>? Reported)> _watched = [];

    public CoverStrikes()
    {
        var cover = Game.Level.GamePlay?.ShelterManager.GetPlayerShelter();
        foreach (var part in cover?.GameObject.GetComponentsInChildren<BeShoot>(true) ?? [])
        {
            var reported = part.BeHitCB;
            _watched.Add((part, reported));
            part.BeHitCB = points =>
            {
                Count++;
                reported?.Invoke(points);
            };
        }
    }

    public int Count { get; private set; }

    public void Dispose()
    {
        foreach (var (part, reported) in _watched)
            part.BeHitCB = reported;
    }
}
