namespace Quillmere.Engine.Assets; internal static class Placeholder;
