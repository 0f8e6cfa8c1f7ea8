// The game's own namespaces. The workbench and the tests share this file.
