namespace PairAtlas.Platform.Services.Json;

public sealed class JsonMappingException(string message, Exception? inner = null) : Exception(message, inner);
