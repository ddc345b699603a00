namespace Platform.Tests.Raylib;

/// <summary>
/// Tests that open a real window in this process run alone: the native layer keeps global state
/// (the window, the GL context, its allocator), and text tests on other threads bake glyphs
/// through the same layer.
/// </summary>
[CollectionDefinition("Native window", DisableParallelization = true)]
public sealed class NativeWindowCollection
{
}
