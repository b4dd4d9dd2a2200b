/*
 * Lets a caller run an optional delegate without a null check of its own: a missing action does
 * nothing, and a missing function yields the fallback passed as the last argument.
 */
namespace CounterDays.Game.Core;

/// <summary>Null-safe invocation of callbacks: every callback parameter in the game may be none.</summary>
public static class ActionExtensions
{
    /// <summary>
    /// Extension methods are static calls, so a null receiver reaches the body instead of throwing.
    /// </summary>
    public static void Call(this Action? action) => action?.Invoke();

    public static void Call<T1>(this Action<T1>? action, T1 arg1) => action?.Invoke(arg1);

    public static void Call<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2) => action?.Invoke(arg1, arg2);

    public static void Call<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) => action?.Invoke(arg1, arg2, arg3);

    /// <summary>The function's result, or <paramref name="result"/> when there is no function.</summary>
    public static TResult Call<TResult>(this Func<TResult>? func, TResult result) => func is null ? result : func();

    /// <summary>
    /// The result argument is never handed to func: with arg1 2 and result 5, a null func gives 5
    /// and x =&gt; x + 1 gives 3.
    /// </summary>
    public static TResult Call<T1, TResult>(this Func<T1, TResult>? func, T1 arg1, TResult result) =>
        func is null ? result : func(arg1);

    public static TResult Call<T1, T2, TResult>(this Func<T1, T2, TResult>? func, T1 arg1, T2 arg2, TResult result) =>
        func is null ? result : func(arg1, arg2);

    public static TResult Call<T1, T2, T3, TResult>(this Func<T1, T2, T3, TResult>? func, T1 arg1, T2 arg2, T3 arg3, TResult result) =>
        func is null ? result : func(arg1, arg2, arg3);

    public static bool HasAction(this Delegate? action) => action is not null;
}
