namespace Quillmere.Engine.Data; internal static class Placeholder;
