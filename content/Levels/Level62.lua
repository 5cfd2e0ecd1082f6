-- Level 62: slide the flag up its pole to the top of the sandcastle.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel62"):Execute()

local setup = f:Sequence()
setup:Add(f:CreateActor("Flag", "L62_Flag"))
setup:Add(f:SetPosition("Flag", "Flag", 0, 0, 0))
setup:Add(f:AllowInput("Flag", true))
setup:Add(f:AllowDrag("Flag", true, true, false))
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_62")))
level:Add(f:StartPlaying())
level:Add(f:DragOrder("Flag", 0.2, "FlagTop", 2.2, 1.2))
level:Add(f:AllowDrag("Flag", false, false, false))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
