namespace Krin.Script;

/// <summary>The result of a login: code 0 with the credentials, or 1 or 2 with a message.</summary>
public delegate void LoginAction(
    int errorCode,
    string? message,
    string? token,
    string? userId,
    string? openInfo,
    bool isNewUser
);

/// <summary>The result of binding an account: success with the user's details as JSON, or code 1 or 2.</summary>
public delegate void BindAction(bool success, int errorCode, string? message, string? userInfo);

/// <summary>An initialisation function of a script object.</summary>
public delegate void LuaInitAction(LuaTable luaModule, object?[]? arguments);
