namespace Quillmere.Tests.Support; public static class Placeholder;
