namespace CornerMart.Platform;

/// <summary>The host's current activity: instance methods called by name with an array of arguments (integers boxed).</summary>
public interface IHostActivity
{
    /// <summary>Calls a host method that answers nothing.</summary>
    void Call(string method, params object[] args);

    /// <summary>Calls a host method and answers its result.</summary>
    T Call<T>(string method, params object[] args);
}
