namespace Quillmere.Engine.Scenes; internal static class Placeholder;
