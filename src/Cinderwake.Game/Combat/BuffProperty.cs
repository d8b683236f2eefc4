namespace Cinderwake.Combat;

// TODO: the buff value table of the combat rules.
public class BuffProperty;
