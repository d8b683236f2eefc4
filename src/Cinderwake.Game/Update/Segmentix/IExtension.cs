namespace Cinderwake.Update.Segmentix;

public interface IExtension
{
    string Name { get; }
}
