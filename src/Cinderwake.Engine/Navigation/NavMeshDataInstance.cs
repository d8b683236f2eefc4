namespace Cinderwake.Engine.Navigation;

/// <summary>
/// Navigation data as added to one world's navigation system. Removing goes through the system it was added to,
/// even when another world is current by then.
/// </summary>
public readonly struct NavMeshDataInstance
{
    private readonly NavigationSystem? _system;
    private readonly NavMeshData? _data;

    internal NavMeshDataInstance(NavigationSystem system, NavMeshData data)
    {
        _system = system;
        _data = data;
    }

    public bool Valid => _system is not null && _data is not null && _system.Contains(_data);

    public void Remove()
    {
        if (_system is not null && _data is not null)
            _system.Remove(_data);
    }
}
