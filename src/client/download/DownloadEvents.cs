namespace Krin.Base;

// Both download systems raise the same four events, so a handler fits either.

public delegate void DownloadProgressEventHandler(int curNum, int totalNum);

public delegate void DownloadErrorEventHandler(string abname, string url, int errcode, string errorDes);

public delegate void DownloadFinishEventHandler(string abname);

public delegate void DownloadCancleEventHandler(string abname);
