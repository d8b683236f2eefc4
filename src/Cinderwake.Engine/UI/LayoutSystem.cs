/*
 * Keeps the registered layout controllers and, on each run, sorts them by their depth in the
 * transform tree and applies them in that order, twice. Controllers join and leave through Add and
 * Remove; a run works from its own sorted list, so registrations changed during layout do not
 * disturb the loop.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>
/// Settles layout once a frame after LateUpdate: size fitters and layout groups, deepest first so that a
/// parent measures its children's final sizes, twice over so that sizes handed down settle too.
/// </summary>
internal sealed class LayoutSystem
{
    private readonly List<ILayoutController> _controllers = [];
    private readonly List<(ILayoutController Controller, int Depth)> _order = [];

    public void Add(ILayoutController controller)
    {
        // A second entry would lay the controller out twice per pass.
        if (!_controllers.Contains(controller))
            _controllers.Add(controller);
    }

    public void Remove(ILayoutController controller) => _controllers.Remove(controller);

    public void Run()
    {
        if (_controllers.Count == 0)
            return;
        _order.Clear();
        foreach (var controller in _controllers)
            _order.Add((controller, Depth(((Component)controller).Transform)));
        // Insertion sort, descending: depths 1, 3, 2 become 3, 2, 1. Equal depths keep their
        // registration order.
        for (var i = 1; i < _order.Count; i++)
        {
            var item = _order[i];
            var j = i - 1;
            for (; j >= 0 && _order[j].Depth < item.Depth; j--)
                _order[j + 1] = _order[j];
            _order[j + 1] = item;
        }
        for (var pass = 0; pass < 2; pass++)
        {
            for (var i = 0; i < _order.Count; i++)
            {
                var controller = _order[i].Controller;
                var component = (Component)controller;
                // Checked at each step because an earlier controller's layout may have switched
                // this one off.
                if (!component.IsActiveAndEnabled)
                    continue;
                // Caught per controller, so one failure is logged and the others still run.
                try
                {
                    controller.ApplyLayout();
                }
                catch (Exception exception)
                {
                    EngineLog.Exception(exception, $"{component.GetType().Name} layout on '{component.Name}'");
                }
            }
        }
        _order.Clear();
    }

    private static int Depth(Transform t)
    {
        var depth = 0;
        for (var p = t.Parent; p is not null; p = p.Parent)
            depth++;
        return depth;
    }
}
