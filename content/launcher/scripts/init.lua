-- The entry module: the host runs it once the scripts are loaded, then calls the global Update every frame.
local Engine = Native.Krin.Engine

Engine.Scenes.Find("StartupCanvas/Tips"):SetActive(false)

function ClickBackBtn(isSecondPress)
    if isSecondPress then
        Engine.Application.Quit()
    end
end
