-- Level 23: rub away the silver cover to find the kitten sitting in the garden basket.
-- Written by tools/ContentGen together with the level's pictures and world; change it there.
local f = cmdFactory
f:LoadWorld("DifferentLevel23"):Execute()

local setup = f:Sequence()
setup:Execute()

local task = f:Dialog("Task", 214)
local level = f:Sequence()
level:Add(task)
level:Add(f:Run(task:SetText("Task_23")))
level:Add(f:StartPlaying())
level:Add(f:EraseGame("Cover", 0.6, "Kitten", 3, 3, 3, 3))
level:Add(f:StopPlaying())
level:Add(f:CompleteLevel())
level:Execute()
local hideTask = f:Sequence()
hideTask:Add(f:WaitSecs(3))
hideTask:Add(f:RemoveActor("Task"))
hideTask:Execute()
